/*
 * Checks that FrameReuse recognises a picture equal to the last one it was given, and notices a
 * change of place, colour, material, visibility or screen size. IsShownAlready steps the world,
 * builds the picture and asks; asking also records that picture, so a repeated call without a
 * change turns from false to true.
 */
namespace Tarnwik.Engine.Tests.Drawing;

public sealed class FrameReuseTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly FrameReuse reuse = new();
    /// <summary>
    /// Must stay below the world field: initialisers run in textual order, and the scene is
    /// instantiated into that world.
    /// </summary>
    private readonly Node scene = Template
        .FromText(
            """
            <Node>
              <Camera name="Main" orthographicSize="4.8" />
              <SpriteView name="Ground" sprite="white" color="#ff000080" scale="3" order="1" />
              <SpriteView name="Hut" sprite="white" color="#0000ff80" x="1" order="2" />
              <SpriteView name="Bar" sprite="white" color="#ffffff80" x="2" material="fill" order="3" />
              <SpriteView name="Spark" sprite="white" color="#00ff0080" y="1" order="4" />
            </Node>
            """
        )
        .Instantiate();

    /// <summary>
    /// Gives the bar a material of its own at phase 0.5, so the "filled" case changes only a value
    /// in a material already in use.
    /// </summary>
    public FrameReuseTests() => Part("Bar").OwnMaterial.SetFloat(Material.FillPhase, 0.5f);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("moved")]
    [InlineData("tinted")]
    [InlineData("filled")]
    [InlineData("hidden")]
    [InlineData("resized")]
    public void A_frame_like_the_one_shown_is_not_drawn_again_but_any_change_to_it_is(string change)
    {
        Assert.False(IsShownAlready());
        Assert.True(IsShownAlready());

        switch (change)
        {
            case "moved":
                Part("Ground").Node.Position += new Vector3(0.01f, 0, 0);
                break;
            case "tinted":
                Part("Ground").Color = Color.White;
                break;
            case "filled":
                Part("Bar").OwnMaterial.SetFloat(Material.FillPhase, 0.6f);
                break;
            case "hidden":
                Part("Spark").Node.SetActive(false);
                break;
            case "resized":
                Screen.Resize(600, 960);
                break;
        }

        // The change is noticed once, and the changed picture then counts as the one shown.
        Assert.False(IsShownAlready());
        Assert.True(IsShownAlready());

        // Nothing in the scene changes here, so the false that follows comes from forgetting
        // alone.
        reuse.Forget();
        Assert.False(IsShownAlready());
    }

    private bool IsShownAlready()
    {
        world.Frames();
        return reuse.IsShown(World.Get<DrawQueue>().Build());
    }

    private SpriteView Part(string name) => scene.Find(name)!.GetComponent<SpriteView>()!;
}
