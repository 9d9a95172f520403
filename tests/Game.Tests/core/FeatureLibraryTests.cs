/*
 * Checks that FeatureLibrary.Load finds the game's own assembly by name and answers null for an
 * unknown one. Registering classes for "Messages" adds nothing, GetMethod on a new BaseEffect
 * returns true, and none of this may write a log line.
 */
using Tarnwik.Game.Core.Entities;
using Tarnwik.Game.Core.Modules;
using Tarnwik.Game.Core.Startup;

namespace Tarnwik.Game.Tests.Core;

public sealed class FeatureLibraryTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_library_is_found_by_name_and_one_that_is_not_there_is_passed_over_quietly()
    {
        var registered = new List<object>();

        ReflectionUtils.RegisterClasses<object>("Messages", registered.Add);
        bool effectsAreOn = new Node("Effect").AddComponent<BaseEffect>().GetMethod();

        Assert.Same(typeof(GameController).Assembly, FeatureLibrary.Load("Tarnwik.Game"));
        Assert.Null(FeatureLibrary.Load("velmora.game.sound"));
        Assert.Empty(registered);
        Assert.True(effectsAreOn);
        Assert.Empty(world.LogLines);
    }
}
