/*
 * Checks the pop-up boxes for messages, rewards and newly drawn heroes on a bare interface. Tests
 * raise the same events and calls that open the boxes in the game, then tap through them and read
 * the texts. Much depends on timing, as boxes open, fill and close over several frames, so the
 * waits between steps are part of what is checked.
 */
using Tarnwik.Game.Sdk;
using Tarnwik.Game.UI.Lists;
using Tarnwik.Game.UI.Tips;

namespace Tarnwik.Game.Tests.UI;

public sealed class BoxTests : IDisposable
{
    private const int Wood = 101;
    private const int Nessa = 3003;
    private const int Brand = 3002;

    private readonly ScriptedPlayer game = ScriptedPlayer.OnBareInterface();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("ButtonOk", "ok")]
    [InlineData("ButtonCancel", "cancel")]
    public void A_box_answers_once_after_it_has_closed_and_forgets_the_answer(string button, string answer)
    {
        var answers = new List<string>();
        UICommon.Instance.OpenMessageBoxUI("Sure?", () => answers.Add("ok"), () => answers.Add("cancel"));
        Assert.Equal("Sure?", game.WaitFor("Message").TextOf("Message"));

        game.Tap(button);
        // The tap alone must not answer; the callback runs only once the box has closed.
        Assert.Empty(answers);
        game.Wait(0.5);

        // This box has no callbacks and is closed from outside. If the first box's callbacks were
        // still held, a second answer would be added.
        UICommon.Instance.OpenMessageBoxUI("Again?", null, null);
        game.Wait(0.5);
        UIManager.instance.CloseUI(UIPanelType.MessageBox);
        game.Wait(0.5);
        Assert.Equal([answer], answers);
    }

    [Theory]
    [InlineData("ButtonOk")]
    [InlineData("ButtonCancel")]
    public void A_failed_login_offers_only_quitting(string button)
    {
        SDKManager.Instance.OnSDKLogin("");
        Assert.Equal(UICommon.GetErrorText(10040), game.WaitFor("Message").TextOf("Message"));

        // Both buttons must lead to quitting, so a failed login leaves no way on into the game.
        game.Tap(button).WaitUntil(() => game.Host.World.QuitRequested);
    }

    [Fact]
    public void Rewards_are_dealt_one_by_one_and_the_next_box_starts_empty()
    {
        GameDataEvent.GainReward!([.. Enumerable.Range(Wood, 6).Select(id => (id, 25_000.0))]);
        var cells = game.WaitFor("Items/ui_item_reward").Find("Items").Children;
        // Just after the box appears only one or two of the six cells are there. The same list is
        // read again a second later and must then hold all six, so it has to follow the box's
        // children.
        Assert.InRange(cells.Count, 1, 2);
        game.Wait(1);
        Assert.Equal(Enumerable.Range(Wood, 6), cells.Select(cell => cell.GetComponent<UIBaseItem>()!.charId));
        // An amount of 25,000 is shortened to "25K".
        Assert.All(cells, cell => Assert.Equal("25K", cell.GetComponent<UIBagBaseItem>()!.TextNum!.Text));
        Assert.False(game.Tap(cells[0]).WaitFor("Description").Sees("ButtonGo"));

        // A tap near the corner of the screen closes the box. The next one must show just "3",
        // without cells from the first.
        game.TapAt(new Vector2(20, 20)).Wait(0.5);
        GameDataEvent.GainReward!([(Wood, 3)]);

        Assert.Equal(["3"], game.Wait(1).TextsIn("Items"));
    }

    [Fact]
    public void Each_hero_of_a_draw_gets_a_box_of_its_own_and_the_callback_comes_last()
    {
        var finished = 0;
        UITipController.ShowTempCallBack = () => finished++;
        int[] heroes = [Nessa, Brand, Nessa];
        // The heroes are added before the event that shows them. Nessa comes twice, so the second
        // time she is already owned and is shown as pieces.
        Array.ForEach(heroes, DropService.Instance.dropHero);
        // Wood is part of the draw but gets no hero box, so three boxes are expected for four
        // entries.
        GameDataEvent.NormalDrawHero!([(Nessa, 1), (Wood, 5), (Brand, 1), (Nessa, 1)]);

        var shown = new List<(string Name, bool AsPieces)>();
        foreach (var hero in heroes)
        {
            // The first tap on the scrim brings up the close tip, and only the second, below,
            // closes the box.
            game.WaitFor("ui_hero_get/Name").Wait(0.6).Tap("Scrim");
            shown.Add((game.WaitFor("CloseTip").TextOf("Name"), game.Sees("Pieces")));
            Assert.Single(game.Find("Feet").Children);
            // Checked in all three rounds, so the callback may not run while even the last box is
            // open.
            Assert.Equal(0, finished);
            game.Tap("Scrim").WaitUntil(() => !game.Sees("CloseTip"));
        }

        Assert.Equal([("Nessa", false), ("Brand", false), ("Nessa", true)], shown);
        game.Wait(1);
        Assert.Equal(1, finished);
        Assert.False(game.Sees("ui_hero_get"));
    }
}
