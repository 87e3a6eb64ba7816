/*
 * Feeds the codec sound, damaged and deliberately costly frames for each message id of a sample
 * schema. HostileFrames makes the frames, and Receive cuts off the four bytes of the length prefix
 * before parsing. A bad frame may fail only with a WireException, and decoding may not allocate
 * much more than the codec's bound.
 */
using Halvrin.Tavrune.Support.Wire;
using Halvrin.Tavrune.Wire.Schema;
using Halvrin.Tavrune.Wire.Values;

namespace Halvrin.Tavrune.Wire.Tests;

public class HostileFrameTests
{
    static readonly HostileFrames Frames = HostileFrames.Sample;

    /// <summary>
    /// xUnit makes a new instance for each test, so a MaxDecodedSize set in one does not reach the
    /// others.
    /// </summary>
    readonly SNet codec = new();

    public HostileFrameTests() => codec.init(Frames.Schema);

    [Fact]
    public void Frames_of_every_message_decode_when_sound_and_fail_only_plainly_when_not()
    {
        // The fixed seed repeats the same frames on every run, so a reported failure can be
        // replayed.
        var random = new Random(25);
        foreach (var id in Frames.Ids)
        {
            for (var round = 0; round < 300; round++)
            {
                Assert.NotNull(Receive(Frames.Sound(id, random)).Method);
                var frame = Frames.Any(id, random);
                var failure = Record.Exception(() => Receive(frame));
                Assert.True(failure is null or WireException, $"{id} {Convert.ToHexString(frame)}: {failure}");
            }
        }
    }

    [Fact]
    public void The_costliest_frame_of_every_message_takes_at_most_the_decoded_bound()
    {
        const int FrameSize = 1 << 20;
        codec.MaxDecodedSize = 4 * FrameSize;
        var refused = 0;
        foreach (var id in Frames.Ids)
        {
            // The prefix is cut off before the count starts, so that this copy is not charged to
            // the decoder.
            var body = Frames.Amplified(id, FrameSize)[sizeof(int)..];
            var before = GC.GetAllocatedBytesForCurrentThread();
            var failure = Record.Exception(() => codec.parsePackage(Package.FromBody(body)));
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(failure is null || (failure is WireException && failure.Message.Contains("once decoded")), $"{id}: {failure}");
            // The bound is 4 MiB, and one more frame size is allowed on top, 5 MiB in all.
            Assert.InRange(spent, 0, codec.MaxDecodedSize + FrameSize);
            refused += failure is null ? 0 : 1;
        }
        // Without the bound, a list of small records costs some forty times its frame.
        Assert.InRange(refused, 1, Frames.Ids.Count);
    }

    [Fact]
    public void A_frame_within_the_bound_decodes_whole()
    {
        // A message with a single string shows best that nothing is cut: its length must come
        // within 64 of the frame's 1,048,576 bytes.
        var id = Frames.Ids.First(id => Frames.Schema.msgIdMethodTypes[id] is ["string"]);
        var (_, parameters) = codec.parsePackage(Package.FromBody(Frames.Amplified(id, 1 << 20)[sizeof(int)..]));
        Assert.InRange(Assert.IsType<string>(Assert.Single(parameters!)).Length, (1 << 20) - 64, 1 << 20);
    }

    (string? Method, object?[]? Parameters) Receive(byte[] frame) => codec.parsePackage(Package.FromBody(frame.AsSpan(sizeof(int))));
}
