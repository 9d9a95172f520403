/*
 * Puts the animated figures of a line on stage. SetRoles sends the standing ones back, then asks
 * LoadRole for none, one or two, according to the line's role number. When a figure arrives, Stand
 * hangs and sorts it, and Cast enters it under its slot and starts its animation. The roles
 * dictionary holds just the figures that have arrived, so it can be empty while loads are under
 * way.
 */
namespace Tarnwik.Game.Story.Conversation;

// The animated figures: one on any hang point, or one on each side.
public partial class UIConversationPanel
{
    private const string IdleState = "Idle";
    private const int LeftPoint = -1;
    private const int RightPoint = 1;

    public Node? transform_LParent;
    public Node? transform_MParent;
    public Node? transform_RParent;

    /// <summary>
    /// Sorted by the enum's order, so GetFirstRole prefers the middle, then the left, then the
    /// right.
    /// </summary>
    private readonly SortedDictionary<RoleSlot, Villager> roles = [];

    /// <summary>A role that stands alone is in the middle slot, wherever it stands.</summary>
    private enum RoleSlot
    {
        Middle,
        Left,
        Right,
    }

    /// <summary>
    /// Any number other than -1 and 1 means the middle.
    /// </summary>
    public Node? GetHangPoint(int pos) =>
        pos switch
        {
            RightPoint => transform_RParent,
            LeftPoint => transform_LParent,
            _ => transform_MParent,
        };

    public Villager? GetFirstRole() => roles.Values.FirstOrDefault();

    public void RecyleRoles()
    {
        foreach (var role in roles.Values)
        {
            role.OnRecycle();
        }

        // Cleared so that Cast does not recycle a returned role again.
        roles.Clear();
    }

    /// <summary>
    /// The entry's own path goes before its actor's. An unknown actor is logged and gives "", for
    /// which LoadRole loads nothing.
    /// </summary>
    private static string RolePathOf(DialogueEntry entry)
    {
        if (entry.Fields.Text(LineField.RolePath) is not "" and var own)
        {
            return own;
        }

        var actor = DialogueManager.Current.FindActor(entry.ActorId);
        if (actor == null)
        {
            ChapterDebug.Instance.LogError($"none ActorID:{entry.ActorId}");
        }

        return actor?.Fields.Text(LineField.RolePath) ?? "";
    }

    private void SetRoles(Subtitle subtitle)
    {
        var fields = subtitle.Entry.Fields;
        if (fields.Flag(LineField.StopChangeRole))
        {
            // Figures and their animations stay as they are, whatever roles or emotions this line
            // names.
            return;
        }

        RecyleRoles();
        // A player's line counts as 0 roles, and 0 matches no case, so the stage stays empty after
        // the recycling above.
        switch (subtitle.IsPlayer ? 0 : fields.Number(LineField.RoleNumber))
        {
            case 1:
                var hangPoint = GetHangPoint(fields.Number(LineField.RoleHangPoint));
                LoadRole(RolePathOf(subtitle.Entry), hangPoint, RoleSlot.Middle, fields.Text(LineField.Emotion));
                break;
            case 2:
                // With two roles the paths come from the line alone, with no fallback to the
                // actor; an empty one leaves its side bare.
                LoadRole(
                    fields.Text(LineField.LeftRolePath),
                    transform_LParent,
                    RoleSlot.Left,
                    fields.Text(LineField.LeftEmotion)
                );
                LoadRole(
                    fields.Text(LineField.RightRolePath),
                    transform_RParent,
                    RoleSlot.Right,
                    fields.Text(LineField.RightEmotion)
                );
                break;
        }
    }

    private void LoadRole(string path, Node? hangPoint, RoleSlot slot, string emotion)
    {
        if (path == "")
        {
            return;
        }

        GameMainFactory.Instance.CreateNPC<Villager>(path, role =>
        {
            // The point may have been hidden during the load. The figure is then recycled, as it
            // is in no slot from which RecyleRoles could return it.
            if (role != null && hangPoint is { ActiveInHierarchy: true })
            {
                Stand(role, hangPoint);
                Cast(role, slot, emotion);
            }
            else
            {
                role?.OnRecycle();
            }
        });
    }

    private void Stand(Villager role, Node hangPoint)
    {
        Hang(role.Node, hangPoint);
        if (GetInParents<Canvas>() is { } canvas)
        {
            role.SetSortLayer(canvas.SortingLayer);
            role.SetLayerAndOrder(hangPoint.Layer, canvas.SortingOrder + 1);
        }
    }

    private void Cast(Villager role, RoleSlot slot, string emotion)
    {
        // Loads for two lines can both arrive after the recycling in SetRoles. The later arrival
        // takes the slot, and the earlier one must go back or it would stay on stage untracked.
        roles.GetValueOrDefault(slot)?.OnRecycle();
        roles[slot] = role;
        if (emotion == "")
        {
            role.PlayIdle(IdleState);
        }
        else
        {
            role.PlayAnimation(emotion);
        }
    }
}
