using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>
/// How shapes under many occluders were cut, by where they lie and the occluders over them, both bit for bit: cut again
/// by the same occluders, a shape in the same place falls into the same pieces. In a settled scene the ground's large
/// layers lie under the same buildings frame after frame. A cut that a frame did not ask for is let go after it, and
/// its room serves the next one kept, so that a steady frame allocates nothing here.
/// </summary>
internal sealed class OcclusionCutCache
{
    private readonly Dictionary<Int128, List<Cut>> byPlace = [];
    private readonly List<Int128> placesLetGo = [];
    private readonly Stack<Cut> spareCuts = [];
    private readonly Stack<List<Cut>> spareLists = [];
    private int frame;

    /// <summary>Starts a frame, letting go of the cuts that the frame before did not ask for.</summary>
    public void NextFrame()
    {
        frame++;
        placesLetGo.Clear();
        foreach (var (place, cuts) in byPlace)
        {
            for (int index = cuts.Count - 1; index >= 0; index--)
            {
                if (cuts[index].Frame < frame - 1)
                {
                    spareCuts.Push(cuts[index]);
                    cuts.RemoveAt(index);
                }
            }
            if (cuts.Count == 0)
            {
                placesLetGo.Add(place);
            }
        }
        foreach (var place in placesLetGo)
        {
            byPlace.Remove(place, out var cuts);
            spareLists.Push(cuts!);
        }
    }

    /// <summary>The cut of a shape in this place under these occluders, in this order, if one was kept.</summary>
    public Cut? Find(Box place, List<Box> above)
    {
        if (!byPlace.TryGetValue(BitsOf(place), out var cuts))
        {
            return null;
        }

        foreach (var cut in cuts)
        {
            if (AreSame(cut.Above, above))
            {
                cut.Frame = frame;
                return cut;
            }
        }
        return null;
    }

    /// <summary>Keeps how a shape in this place was cut under these occluders.</summary>
    public Cut Keep(Box place, List<Box> above, ReadOnlySpan<Box> pieces, bool isCut)
    {
        if (!byPlace.TryGetValue(BitsOf(place), out var cuts))
        {
            cuts = spareLists.TryPop(out var spare) ? spare : [];
            byPlace[BitsOf(place)] = cuts;
        }

        var cut = SpareIn(cuts);
        (cut.Frame, cut.IsCut) = (frame, isCut);
        cut.Above.Clear();
        cut.Above.AddRange(above);
        cut.Pieces.Clear();
        cut.Pieces.AddRange(pieces);
        return cut;
    }

    /// <summary>
    /// Keeps a cut found or kept in the frame before for a shape that this frame takes up as it was then, under the
    /// same occluders, without looking for it: it is as good as found.
    /// </summary>
    public void KeepOn(Cut cut) => cut.Frame = frame;

    /// <summary>A cut in the place that this frame has not found, to be kept over; else one let go before, or a new one.</summary>
    private Cut SpareIn(List<Cut> cuts)
    {
        foreach (var cut in cuts)
        {
            if (cut.Frame < frame)
            {
                return cut;
            }
        }

        var added = spareCuts.TryPop(out var spare) ? spare : new Cut();
        cuts.Add(added);
        return added;
    }

    private static Int128 BitsOf(Box box) => Unsafe.BitCast<Box, Int128>(box);

    private static bool AreSame(List<Box> these, List<Box> those) =>
        MemoryMarshal
            .AsBytes(CollectionsMarshal.AsSpan(these))
            .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(those)));

    /// <summary>The pieces that a shape fell into under the occluders, and whether any of them cut it.</summary>
    public sealed class Cut
    {
        public List<Box> Above { get; } = [];
        public List<Box> Pieces { get; } = [];
        public bool IsCut { get; set; }

        /// <summary>The last frame that found or kept it.</summary>
        public int Frame { get; set; }
    }
}
