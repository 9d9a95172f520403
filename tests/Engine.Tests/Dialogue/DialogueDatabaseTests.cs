using Tarnwik.Engine.Dialogue;

namespace Tarnwik.Engine.Tests.Dialogue;

public sealed class DialogueDatabaseTests
{
    [Fact]
    public void A_line_takes_fields_from_around_it_and_from_its_styles_and_its_own_hold()
    {
        var lines = Read(
            """
            <Group Sky-Colour="grey" Wind="1">
              <Line style="loud" Wind="2" text="a" English="b" next="last" />
            </Group>
            <Line next="end" />
            <Line label="last" sequence="Pan(1, 2 3); Fade() after Hidden" />
            """
        );

        var first = lines[0].Fields;
        Assert.Equal(("grey", 2, true), (first.Text("Sky Colour"), first.Number("Wind"), first.Flag("Loud")));
        Assert.Equal(("a", "b", "a"), (first.WordsIn(""), first.WordsIn("English"), first.WordsIn("Welsh")));
        Assert.False(lines[1].Fields.Has("Wind"));
        Assert.Equal(
            [
                [2],
                [],
                [],
            ],
            lines.Select(line => line.Links.ToArray())
        );
        Assert.Equal(["1", "2 3"], lines[2].Sequence[0].Parameters);
        Assert.Equal("Hidden", lines[2].Sequence[1].Message);
    }

    [Theory]
    [InlineData("""<Line next="nowhere" />""", "nowhere")]
    [InlineData("""<Line style="plain" />""", "plain")]
    [InlineData("""<Line sequence="Pan(1" />""", "Pan(1")]
    [InlineData("<Lime />", "Lime")]
    public void A_broken_line_is_reported_with_its_file_and_line(string line, string culprit)
    {
        var message = Assert.Throws<ContentException>(() => Read("\n" + line)).Message;

        Assert.Contains("talk.xml:2", message);
        Assert.Contains(culprit, message);
    }

    private static IReadOnlyList<DialogueEntry> Read(string lines)
    {
        var file =
            $"""<Dialogue><Style name="loud" Loud="true" Wind="9" /><Conversation title="t" actor="a">{lines}</Conversation></Dialogue>""";
        using var world = new TestWorld(content: ("dialogue/talk.xml", file));
        return Content.Require<DialogueDatabase>("talk").Conversations["t"];
    }
}
