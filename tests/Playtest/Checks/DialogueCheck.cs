/*
 * Follows each row of the conversation table to its database and on to the entries of its
 * dialogue, and reports the names there that lead nowhere. FaultsOf stops at the first level that
 * is absent, since nothing below it can be read. Lacks gathers an entry's names by kind and puts
 * each group through Missing with the lookup for that kind. The lookups go through shared static
 * state, so the test world and the shipped tables are set up first.
 */
using System.Reflection;
using Tarnwik.Engine.Animation;
using Tarnwik.Engine.Audio;
using Tarnwik.Engine.Dialogue;
using Tarnwik.Game.Story.Conversation;
using Tarnwik.Game.Tables;

namespace Tarnwik.Playtest.Checks;

/// <summary>Every conversation row has its lines, in both languages, and they name only what exists.</summary>
public sealed class DialogueCheck : IContentCheck
{
    /// <summary>
    /// These are names of fields, under which an entry holds its words.
    /// </summary>
    private static readonly string[] Languages = ["text", "English"];
    private static readonly string[] Sprites = [LineField.BackImage, LineField.ResponseImage, LineField.DiscernImage];
    private static readonly string[] Templates = [LineField.BackPrefab, LineField.BackEffect];
    private static readonly string[] Sounds = [LineField.BackMusic, LineField.SoundEffect];

    /// <summary>
    /// Pairs the field of each figure's template with the field of its clip, because a clip can
    /// only be judged against the animator of its own figure.
    /// </summary>
    private static readonly (string Role, string Clip)[] Roles =
    [
        (LineField.RolePath, LineField.Emotion),
        (LineField.LeftRolePath, LineField.LeftEmotion),
        (LineField.RightRolePath, LineField.RightEmotion),
    ];

    /// <summary>
    /// Reflection reads each public static field of LineField, so a name added there is accepted
    /// without a change here. The cast requires such fields to be strings.
    /// </summary>
    private static readonly string[] KnownFields =
    [
        .. Languages,
        .. typeof(LineField)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (string)field.GetValue(null)!),
    ];

    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        TestTables.UseShipped();
        return
        [
            .. from row in DataManager.instance.GetAllDatas<FucConversationTable>()
            from fault in FaultsOf(row)
            select $"conversation {row.id} ({row.dialogue}): {fault}",
        ];
    }

    private static IEnumerable<string> FaultsOf(FucConversationTable row)
    {
        if (AuthoredNodes.FaultOf<DialogueDatabase>(row.database) is { } fault)
        {
            return [fault];
        }

        var database = Content.Require<DialogueDatabase>(row.database);
        // A dialogue that is absent and one without entries give the same fault.
        return database.Conversations.GetValueOrDefault(row.dialogue) is { Count: > 0 } entries
            ? entries.SelectMany(entry => Lacks(entry, database).Select(what => $"line {entry.Id}: no {what}"))
            : [$"it is not in {row.database}"];
    }

    private static IEnumerable<string> Lacks(DialogueEntry entry, DialogueDatabase database)
    {
        var fields = entry.Fields;
        return
        [
            .. Missing("actor", [entry.ActorId], database.Actors.ContainsKey),
            .. Missing("words in", Languages, language => fields.Text(language) != ""),
            .. Missing("such field as", fields.Names, KnownFields.Contains),
            .. Missing("command", entry.Sequence.Select(step => step.Command), name =>
                Sequencer.FindCommand(name) != null
            ),
            .. Missing("sprite", Sprites.Select(fields.Text), name => Sprite.Find(name) != null),
            .. Missing(
                "template",
                Templates.Concat(Roles.Select(role => role.Role)).Select(fields.Text),
                Content.Exists<Template>
            ),
            .. Missing("sound", Sounds.Select(fields.Text), Content.Exists<SoundClip>),
            .. Roles.SelectMany(role =>
                Missing("clip", [fields.Text(role.Clip)], clip => CanPlay(fields.Text(role.Role), clip))
            ),
        ];
    }

    /// <summary>
    /// A template that does not exist passes here, because Lacks already reports it as a template
    /// and one mistake should not give two faults. A template without an Animator fails, since null
    /// == true is false.
    /// </summary>
    private static bool CanPlay(string role, string clip) =>
        !Content.Exists<Template>(role)
        || Content.Require<Template>(role).Root.GetInChildren<Animator>()?.HasState(clip) == true;

    /// <summary>
    /// A blank name counts as an unused field and gives no fault. This is why "words in" passes the
    /// names of the languages and looks up the text in its test: a blank text passed as a name
    /// would be skipped.
    /// </summary>
    private static IEnumerable<string> Missing(string kind, IEnumerable<string> names, Func<string, bool> exists) =>
        names.Where(name => name != "" && !exists(name)).Select(name => $"{kind} '{name}'");
}
