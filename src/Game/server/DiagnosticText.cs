using System.Runtime.CompilerServices;

namespace Tarnwik.Game.Server;

/// <summary>An interpolated line of the server log, which is neither evaluated nor built while that log is off.</summary>
[InterpolatedStringHandler]
public ref struct DiagnosticText
{
    private DefaultInterpolatedStringHandler text;

    public DiagnosticText(int literalLength, int formattedCount, out bool isWanted)
    {
        isWanted = TipUtils.needLog;
        if (isWanted)
        {
            text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
        }
    }

    public void AppendLiteral(string literal) => text.AppendLiteral(literal);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    internal string Build() => text.ToStringAndClear();
}
