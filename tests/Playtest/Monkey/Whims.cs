using Tarnwik.Engine.Physics;
using Tarnwik.Game.UI.Panels;

namespace Tarnwik.Playtest.Monkey;

/// <summary>The monkey's actions: all that a mouse, a window and a clock can do to the game, in no order.</summary>
/// <param name="note">Is told of each action before it is done.</param>
internal sealed class Whims(ScriptedPlayer game, WayHome wayHome, Random dice, Action<string> note)
{
    private const int RestartsPerChangeOfLanguage = 6;
    private const int SecondsInAWeek = 7 * 24 * 3600;

    /// <summary>In a fight, one action in so many lets it run.</summary>
    private const int ActionsPerBout = 6;

    /// <summary>A fight is given up this many times less readily than any other control is tapped.</summary>
    private const int Stubbornness = 10;
    private const double SettlingSeconds = 1.5;
    private const double LongestStandstillSeconds = 15;
    private const double NarrowestView = 9 / 19.5;
    private const double WidestView = 9 / 16.0;

    private static readonly (int Weight, Action<Whims> Follow)[] All =
    [
        (500, whims => whims.TapControl()),
        (40, whims => whims.TapControlAgainAndAgain()),
        (20, whims => whims.HoldControl()),
        (90, whims => whims.TapInVillage()),
        (90, whims => whims.TapAnywhere()),
        (60, whims => whims.Drag()),
        (30, whims => whims.TurnWheel()),
        (80, whims => whims.DoAsGuided()),
        (60, whims => whims.Wait()),
        (50, whims => whims.TapInAFlurry()),
        (1, whims => whims.LookAway()),
        (8, whims => whims.Stall()),
        (10, whims => whims.Resize()),
        (8, whims => whims.ChangeFrameRate()),
        (8, whims => whims.JumpClock()),
        (2, whims => whims.Restart()),
    ];

    private static readonly int TotalWeight = All.Sum(whim => whim.Weight);
    private static readonly int[] FrameRates = [8, 10, 12, 15, 20, 30, 60];

    private readonly Dictionary<string, int> taps = [];

    public IReadOnlyCollection<string> Tapped => taps.Keys;

    private static InputDevice Input => World.Get<InputDevice>();

    public void FollowOne()
    {
        if (dice.Next(ActionsPerBout) == 0 && WayHome.IsFightGoingOn(game))
        {
            FightOn();
            return;
        }

        var roll = dice.Next(TotalWeight);
        Array.Find(All, whim => (roll -= whim.Weight) < 0).Follow(this);
    }

    private void TapControl() => Click(AimAtControl("tap")).Wait(Between(0.01, 0.6));

    private void TapControlAgainAndAgain()
    {
        var point = AimAtControl("hammer on");
        for (var left = dice.Next(2, 6); left > 0; left--)
        {
            Click(point);
        }
    }

    /// <summary>Aims at several things first, and then hits them all before the screen has answered the first.</summary>
    private void TapInAFlurry()
    {
        var points = Enumerable
            .Range(0, dice.Next(2, 5))
            .Select(_ => dice.Next(3) == 0 ? AimInVillage() : AimAtControl("in a flurry, tap"));
        foreach (var point in points.Where(Sight.View.Contains).ToList())
        {
            Click(point);
        }
    }

    /// <summary>One hold in four ends outside the window.</summary>
    private void HoldControl()
    {
        game.PressAt(AimAtControl("hold")).Wait(Between(0.2, 2));
        if (dice.Next(4) == 0)
        {
            game.MoveTo(-Vector2.One);
        }

        game.Release();
    }

    /// <summary>Taps a building, a monument or a villager, or pulls one that is off the screen nearer.</summary>
    private void TapInVillage()
    {
        var point = AimInVillage();
        if (Sight.View.Contains(point))
        {
            Click(point).Wait(Between(0.01, 1));
        }
        else
        {
            game.Fling(Sight.View.Center, Sight.View.ClosestPoint(Screen.Size - point));
        }
    }

    private void TapAnywhere()
    {
        var point = Anywhere();
        note($"tap {point}, on {PointerHits.Foremost(point)?.Path}");
        Click(point);
    }

    private void Drag()
    {
        var (from, to) = (Anywhere(), Anywhere());
        note($"drag from {from} to {to}");
        game.PressAt(from).MoveTo(to, Between(0.02, 0.4)).Release();
    }

    private void TurnWheel()
    {
        var notches = dice.Next(-8, 9);
        note($"turn the wheel by {notches}");
        Input.PointerMoved(Anywhere());
        Input.WheelTurned(notches);
        game.Host.Frames();
    }

    private void DoAsGuided()
    {
        note($"do as guided in step {ScriptedPlayer.GuideStep}");
        if (ScriptedPlayer.Finger is { } tip)
        {
            Click(tip);
        }
        else if (!WayHome.IsPastOpening)
        {
            wayHome.TakeStep();
        }

        game.Wait(Between(0.01, 0.5));
    }

    private void Wait()
    {
        var seconds = Between(0.1, 10);
        note($"wait {seconds:0.0} s");
        game.Wait(seconds);
        if (seconds > SettlingSeconds)
        {
            Audit.FightWaitsForThePlayer(game);
        }
    }

    private void LookAway()
    {
        var seconds = Between(30, 400);
        note($"look away for {seconds:0} s");
        game.Wait(seconds);
    }

    /// <summary>One very long frame, as when the window is being moved or the machine is busy.</summary>
    private void Stall()
    {
        var usual = game.Host.FrameSeconds;
        game.Host.FrameSeconds = (float)Between(0.2, 5);
        note($"stall for {game.Host.FrameSeconds:0.0} s");
        game.Host.Frames();
        game.Host.FrameSeconds = usual;
    }

    /// <summary>Without this, the monkey would give up every fight long before its end. It stops at a boss's chest.</summary>
    private void FightOn()
    {
        var until = Clock.RealTime + Between(5, 200);
        var lastRunning = Clock.RealTime;
        note("fight on");
        while (Clock.RealTime < until && WayHome.IsFightGoingOn(game))
        {
            if (game.CanTap(WayHome.FirstCard))
            {
                game.Tap(WayHome.FirstCard);
            }

            if (game.Wait(1).Sees(WayHome.FirstCard) || ScriptedPlayer.FightScreen is { IsRunning: true })
            {
                lastRunning = Clock.RealTime;
            }
            else if (Clock.RealTime - lastRunning > LongestStandstillSeconds)
            {
                throw wayHome.Stuck("the fight stands still");
            }
        }
    }

    private void Resize()
    {
        var height = (int)Between(480, 2160);
        var width = (int)(height * Between(NarrowestView, WidestView));
        note($"resize to {width} x {height}");
        Screen.Resize(width, height);
        game.Host.Frames();
    }

    private void ChangeFrameRate()
    {
        var rate = FrameRates[dice.Next(FrameRates.Length)];
        note($"run at {rate} frames a second");
        game.Host.FrameSeconds = 1f / rate;
    }

    private void JumpClock()
    {
        var jump = AnyJump();
        note($"move the clock by {jump}");
        game.Host.Time.Advance(jump);
        game.Host.Frames();
    }

    private void Restart()
    {
        var (away, killed) = (AnyJump(), dice.Next(2) == 0);
        note($"{(killed ? "kill" : "close")} the game, and start it after {away}");
        if (dice.Next(RestartsPerChangeOfLanguage) == 0)
        {
            game.Host.SpeakChinese();
        }

        game.Restart(away, killed);
    }

    /// <summary>Where something that can be picked is, on the screen or off it.</summary>
    private Vector2 AimInVillage()
    {
        var things = SceneGraph.FindComponents<Collider>().FindAll(thing => thing is { IsLive: true, Pickable: true });
        if (things.Count == 0 || Camera.Main is not { } camera)
        {
            return Anywhere();
        }

        var thing = things[dice.Next(things.Count)].Node;
        note($"reach for {thing.Path}");
        return CanvasSpace.WorldToScreen(thing.Position, camera);
    }

    /// <summary>A point on a control that a finger can reach. The less one has been tapped, the likelier it is.</summary>
    private Vector2 AimAtControl(string deed)
    {
        var controls = SceneGraph
            .FindComponents<IPressHandler>()
            .Cast<Component>()
            .Where(control => control.IsLive)
            .Select(control => control.Node)
            .Where(node => node.Name != WayHome.GiveUpButton || dice.Next(Stubbornness) == 0)
            .OrderBy(node => -Math.Log(dice.NextDouble()) * Math.Sqrt(1 + taps.GetValueOrDefault(NameOf(node))));
        foreach (var control in controls.Where(Sight.IsVisible))
        {
            var part = Sight.VisiblePart(control);
            var point = part.Min + part.Size * AnyShares();
            if (Sight.Reaches(point, control))
            {
                taps[NameOf(control)] = taps.GetValueOrDefault(NameOf(control)) + 1;
                note($"{deed} {control.Path}");
                return point;
            }
        }

        note($"{deed} nothing");
        return Anywhere();
    }

    private static string NameOf(Node control) => $"{control.GetInParents<UIBase>()?.Node.Name}/{control.Name}";

    /// <summary>As quick as a tap can be: the next may follow in the very next frame.</summary>
    private ScriptedPlayer Click(Vector2 point)
    {
        game.PressAt(point);
        Input.PointerReleased(point);
        game.Host.Frames();
        return game;
    }

    /// <summary>One in five goes back.</summary>
    private TimeSpan AnyJump() => TimeSpan.FromSeconds(Between(1, SecondsInAWeek) * (dice.Next(5) == 0 ? -1 : 1));

    /// <summary>Each order of magnitude is as likely as any other.</summary>
    private double Between(double least, double most) => least * Math.Pow(most / least, dice.NextDouble());

    private Vector2 Anywhere() => Screen.Size * AnyShares();

    private Vector2 AnyShares() => new(dice.NextSingle(), dice.NextSingle());
}
