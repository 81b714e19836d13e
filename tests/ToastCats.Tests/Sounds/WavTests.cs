/*
 * Checks the WAV bytes that SoundBook.ToWav makes from a clip, in two independent ways. One test
 * reads the header at fixed offsets, while the round trip goes through ReadWav, a small chunk
 * reader that carries its own assertions and so also tests the file's structure. The other tests
 * cover an empty clip, unusable sample rates and null.
 */
using System.Buffers.Binary;
using System.Text;
using ToastCats.Assets.Sounds;

namespace ToastCats.Tests.Sounds;

public class WavTests
{
    // Extremes, signs and a value whose two bytes differ, so a wrong byte order shows.
    static readonly SoundClipData Fixture =
        new("fixture", 22050, [0, 1, -1, short.MaxValue, short.MinValue, 0x1234], Loop: false);

    [Fact]
    public void Header_describes_16_bit_mono_pcm()
    {
        var wav = SoundBook.ToWav(Fixture);
        // Two bytes a sample: the six samples of the fixture give 12 data bytes, a file of 56
        // bytes and a RIFF size of 48. The 44 is 12 bytes of RIFF header, 24 of format chunk and 8
        // of data chunk header; the RIFF size leaves out its own first 8 bytes.
        int dataBytes = Fixture.Samples.Length * 2;

        Assert.Equal(44 + dataBytes, wav.Length);
        Assert.Equal("RIFF", Ascii(wav, 0));
        Assert.Equal(36 + dataBytes, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVE", Ascii(wav, 8));
        Assert.Equal("fmt ", Ascii(wav, 12));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));          // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));          // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));      // sample rate
        Assert.Equal(22050 * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));  // bytes a second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));          // block align
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));         // bits a sample
        Assert.Equal("data", Ascii(wav, 36));
        Assert.Equal(dataBytes, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // The last sample, 0x1234, must be stored low byte first.
        Assert.Equal(new byte[] { 0x34, 0x12 }, wav[^2..]);
    }

    [Theory]
    [InlineData("fixture")]
    [InlineData("coin")]
    [InlineData("bgm_shop")]
    public void Samples_round_trip_through_the_file(string name)
    {
        // The fixture is not a SoundBook name, so it is picked here; the other names are
        // synthesised.
        var clip = name == "fixture" ? Fixture : SoundBook.Synthesize(name);

        var (rate, samples) = ReadWav(SoundBook.ToWav(clip));

        Assert.Equal(clip.SampleRate, rate);
        Assert.Equal(clip.Samples, samples);
    }

    [Fact]
    public void An_empty_clip_is_a_valid_file_with_no_data()
    {
        var wav = SoundBook.ToWav(new SoundClipData("empty", 44100, [], Loop: false));

        Assert.Equal(44, wav.Length);
        Assert.Equal(36, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Empty(ReadWav(wav).Samples);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-44100)]
    public void A_clip_without_a_usable_sample_rate_is_rejected(int rate)
    {
        // The with expression makes a changed copy, so the shared fixture keeps its rate.
        Assert.Throws<ArgumentException>(() => SoundBook.ToWav(Fixture with { SampleRate = rate }));
    }

    [Fact]
    public void A_null_clip_is_rejected()
    {
        Assert.Throws<ArgumentNullException>(() => SoundBook.ToWav(null!));
    }

    static string Ascii(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    /// <summary>Walks the chunks as a general reader would rather than trusting fixed offsets.</summary>
    static (int Rate, short[] Samples) ReadWav(byte[] wav)
    {
        Assert.Equal("RIFF", Ascii(wav, 0));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVE", Ascii(wav, 8));
        int rate = 0;
        short[]? samples = null;
        // No step in the loop header: the position moves by each chunk's own size at the end of
        // the body, and the loop stops when fewer than 8 bytes, a chunk header, remain.
        for (int at = 12; at + 8 <= wav.Length;)
        {
            string id = Ascii(wav, at);
            int size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(at + 4));
            // A chunk size that runs past the end of the file throws here and fails the test.
            var body = wav.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body[2..]));
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }
            else if (id == "data")
            {
                samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
            }
            // Chunks are padded to an even length that the size does not count: a size of 5 moves
            // on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        Assert.NotEqual(0, rate);
        // An empty data chunk gives an empty array; null means that no data chunk was found.
        Assert.NotNull(samples);
        return (rate, samples);
    }
}
