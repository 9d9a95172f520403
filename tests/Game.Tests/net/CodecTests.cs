/*
 * Pins the byte layout of the network frames and of the buffer beneath typed reads and writes. The
 * encoder's output is compared with fixed hex, and the same hex is then fed to the decoder in
 * pieces, so the two sides are held to one format. Further tests bound the memory used by the
 * decoder and the growth of the buffer.
 */
using Tarnwik.Game.Net;
using Tarnwik.Game.Net.Codec;

namespace Tarnwik.Game.Tests.Net;

public class CodecTests
{
    /// <summary>
    /// Each length counts the two code bytes and the body but not itself: 5 is 2 + 3 for code
    /// 0x0401 with AABBCC.
    /// </summary>
    private const string ThreeFrames = "000000022101" + "000000050401AABBCC" + "00000003FFFF07";

    [Fact]
    public void A_frame_is_its_length_then_its_code_then_its_body()
    {
        var encoder = new ProtocolEncoder();

        byte[] stream =
        [
            .. encoder.encode(8449, []),
            .. encoder.encode(1025, [0xAA, 0xBB, 0xCC]),
            .. encoder.encode(-1, [7]),
        ];

        Assert.Equal(ThreeFrames, Convert.ToHexString(stream));
    }

    [Fact]
    public void Frames_come_out_the_same_wherever_the_stream_is_cut()
    {
        byte[] stream = Convert.FromHexString(ThreeFrames);
        var decoder = new ProtocolDecoder();
        // The frames take 6 + 9 + 7 = 22 bytes, giving 23 cuts, including an empty first or last
        // part. One decoder serves them all, so bytes left over from one round would spoil the
        // next.
        for (int cut = 0; cut <= stream.Length; cut++)
        {
            List<MessagePack> packs =
            [
                .. decoder.decode(stream, cut),
                .. decoder.decode(stream[cut..], stream.Length - cut),
            ];

            Assert.Equal(
                ["8449:", "1025:AABBCC", "-1:07"],
                packs.Select(p => $"{p.Code}:{Convert.ToHexString(p.Data!)}")
            );
        }
    }

    [Fact]
    public void A_stream_that_never_pauses_between_frames_does_not_grow_the_decoder()
    {
        const int Frames = 2000;
        byte[] frame = new ProtocolEncoder().encode(1, new byte[1000]);
        // A frame turned by one byte: each call completes one frame and leaves the first byte of
        // the next, so the decoder never runs empty.
        byte[] straddling = [.. frame[1..], frame[0]];
        var decoder = new ProtocolDecoder();
        decoder.decode(frame, 1);

        // This counter only rises, so buffers already collected count too. A frame is 4 + 2 + 1000
        // = 1006 bytes, which allows 2 * 2000 * 1006 = 4,024,000.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            decoder.decode(straddling, straddling.Length);
        }

        // The bodies themselves make up one such share.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2 * Frames * frame.Length);
    }

    [Fact]
    public void A_buffer_writes_big_endian_and_reads_back_what_it_wrote()
    {
        // Starts with no room, so the first write already has to grow the buffer.
        var buffer = ByteBuffer.Allocate(0).WriteShort(-2).WriteUint(0x01020304).WriteFloat(1.5f).WriteString("雪");
        Assert.Equal("FFFE" + "01020304" + "3FC00000" + "00000003E99BAA", Convert.ToHexString(buffer.ToArray()));
        // The last two arguments are a start and an exclusive end: only the byte 2 is written,
        // which is why the second ReadByte below throws.
        buffer.WriteLong(long.MinValue).WriteDouble(0.1).WriteBytes([1, 2, 3], 1, 2);

        Assert.Equal((-2, 0x01020304u, 1.5f), (buffer.ReadShort(), buffer.ReadUint(), buffer.ReadFloat()));
        // Dropping the bytes already read must leave the unread ones in place for the next reads.
        buffer.DiscardReadBytes();
        Assert.Equal(("雪", long.MinValue, 0.1), (buffer.ReadString(), buffer.ReadLong(), buffer.ReadDouble()));
        Assert.Equal(2, buffer.ReadByte());
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.ReadByte());
    }

    [Theory]
    [InlineData(2048, 2048)]
    [InlineData(3000, 4096)]
    [InlineData(5000, 16384)]
    public void A_buffer_grows_in_powers_of_two_and_keeps_its_room(int written, int capacity)
    {
        var buffer = ByteBuffer.Allocate(2048).WriteBytes(new byte[written]);

        // Clearing empties the buffer but keeps its capacity, even when that has grown.
        buffer.Clear();

        Assert.Equal((capacity, 0), (buffer.GetCapacity(), buffer.ReadableBytes()));
    }
}
