/*
 * Checks how markup becomes node trees: pieces with parameters and styles, references between
 * nodes, copies, error reports and loading by address. The markup is set against the nested Gadget
 * and Mark classes, whose public fields it fills by name. Each test has its own TestWorld, which
 * holds the Pieces text as a content file for templates to use.
 */
namespace Tarnwik.Engine.Tests.Assets;

public sealed class MarkupTests : IDisposable
{
    private const string Pieces = """
        <Pieces>
          <Style name="test_loud" Caption="styled" Count="9" />
          <Piece name="test_card" caption="plain" badge="">
            <Node>
              <Gadget Caption="$caption" Friend="@Icon" />
              <Node name="Icon" />
              <Node name="Badge" if="$badge" />
              <Node name="Body"><Slot /></Node>
            </Node>
          </Piece>
        </Pieces>
        """;

    private readonly TestWorld world = new(content: ("templates/pieces/test.xml", Pieces));

    public void Dispose() => world.Dispose();

    [Fact]
    public void Pieces_take_parameters_children_and_styles_and_each_refers_to_its_own_nodes()
    {
        var root = Instantiate(
            """
            <Node>
              <Use piece="test_card" name="First" style="test_loud" Count="2" />
              <Use piece="test_card" name="Second" caption="own" badge="yes">
                <Repeat count="2" from="1"><Node name="Row$i" /></Repeat>
                <At path="Icon" x="3"><Gadget style="test_loud" /></At>
              </Use>
            </Node>
            """
        );

        var gadgets = root.GetAllInChildren<Gadget>();
        // In the first gadget the style supplies "styled", and the Count of 2 on the Use element
        // beats the style's 9. The second has no style, so its own caption fills $caption and
        // Count stays 0. The third is the gadget that At puts on the second Icon, with both values
        // from the style.
        Assert.Equal(
            [("styled", 2), ("own", 0), ("styled", 9)],
            gadgets.Select(gadget => (gadget.Caption, gadget.Count))
        );
        Assert.Equal(
            [root.Find("First/Icon"), root.Find("Second/Icon"), null],
            gadgets.Select(gadget => gadget.Friend)
        );
        // The piece's default badge is empty, which leaves the node out; "yes" keeps it.
        Assert.Null(root.Find("First/Badge"));
        Assert.NotNull(root.Find("Second/Badge"));
        // Two repeats from 1 make Row1 and Row2, and they land in Body because the Slot stands
        // there.
        Assert.NotNull(root.Find("Second/Body/Row2"));
        Assert.Equal(3, root.Find("Second/Icon")!.LocalPosition.X);
    }

    [Fact]
    public void A_copy_gets_its_own_references_data_and_bound_calls()
    {
        var original = Instantiate(
                """
                <Node>
                  <Gadget Others="@List/*" Pressed="Gadget.Add(5)">
                    <Gadget.Marks><Mark Place="@B" /></Gadget.Marks>
                  </Gadget>
                  <Node name="List"><Gadget name="A" /><Gadget name="B" /></Node>
                </Node>
                """
            )
            .GetComponent<Gadget>()!;

        // Copied before anything is invoked, so both counts start at 0 and the call below shows
        // whose Add is bound: only the copy may reach 5.
        var copy = original.CopyWithNode();
        copy.Pressed.Invoke();

        Assert.Equal((0, 5), (original.Count, copy.Count));
        Assert.Equal(copy.Node.Find("List")!.GetAllInChildren<Gadget>(), copy.Others);
        // Mark is plain data inside the gadget, so the copy needs a Mark of its own whose Place
        // points into the copied tree. The next check shows that the original's Mark was not
        // redirected.
        Assert.Equal(copy.Node.Find("List/B"), copy.Marks[0].Place);
        Assert.Equal(original.Node.Find("List/B"), original.Marks[0].Place);
    }

    [Theory]
    [InlineData("<Gizmo />", "no component <Gizmo>")]
    [InlineData("<Gadget Colour='1' />", "no field \"Colour\"")]
    [InlineData("<Gadget Count='many' />", "Count")]
    [InlineData("<Gadget Friend='@Nobody' />", "@Nobody names no Node")]
    [InlineData("<Gadget Pressed='Gadget.Explode' />", "Gadget.Explode")]
    [InlineData("<Use piece='absent' />", "no piece \"absent\"")]
    [InlineData("<Node x='1' x='2' />", "duplicate attribute")]
    public void A_broken_template_is_reported_with_file_line_and_reason(string line, string reason)
    {
        // The faulty element is put on the second line of the file, which the expected prefix
        // ":2:" relies on. The repeated attribute is an error of XML itself, yet must be reported
        // in the same form as the others.
        world.WriteContent("templates/broken.xml", $"<Node>\n{line}\n</Node>");

        var error = Assert.Throws<ContentException>(() => Content.Require<Template>("broken"));

        Assert.StartsWith("templates/broken.xml:2: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_first_load_calls_back_later_and_a_second_at_once()
    {
        world.WriteContent("templates/thing.xml", "<Node />");
        var loaded = new List<Template?>();

        Content.Load<Template>("thing", loaded.Add);
        // The first load must not call back before a frame has run.
        Assert.Empty(loaded);
        world.Frames();
        // No frame runs after this load, so a delayed callback would leave only one entry in the
        // list.
        Content.Load<Template>("thing", loaded.Add);
        Content.Release<Template>("thing");

        // The root node has no name in the markup and takes the template's. The templates are
        // still used here after the release.
        Assert.Equal(["thing", "thing"], loaded.Select(template => template!.Instantiate().Name));
    }

    private static Node Instantiate(string markup) => Template.FromText(markup).Instantiate();

    public sealed class Gadget : Component
    {
        /// <summary>
        /// Markup refers to these members by name, so renaming one breaks the templates and the
        /// expected error texts above.
        /// </summary>
        public readonly Signal Pressed = new();
        public string Caption = "";
        public int Count;
        public Node? Friend;
        public Gadget[] Others = [];
        public List<Mark> Marks = [];

        public void Add(int amount) => Count += amount;
    }

    [Authored]
    public sealed class Mark
    {
        public Node? Place;
    }
}
