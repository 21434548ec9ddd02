/*
 * Reads the wave files in the shipped asset folder and checks their format, their total size and
 * that the generator still produces the same bytes.
 */
using Clump.Game.Sound;
using Clump.SoundForge;

namespace Clump.Game.Tests.Sound;

public class ShippedSoundsTests
{
    [Fact]
    public void Every_sound_ships_as_a_small_mono_22_kHz_16_bit_wave()
    {
        long total = 0;
        foreach (var name in GameSounds.Effects.Append(GameSounds.Music))
        {
            var path = Path.Combine(ShippedAssets.Root, GameSounds.PathOf(name) + ".wav");
            var bytes = File.ReadAllBytes(path);
            total += bytes.Length;
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // In a plain RIFF header, offset 22 holds the channel count, 24 the sample rate and 34
            // the bits per sample.
            Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        }
        Assert.True(total < 1024 * 1024, $"{total} bytes of sound");
    }

    [Fact]
    public void The_shipped_sounds_are_what_the_generator_makes_byte_for_byte()
    {
        // Changing a generator without writing its wave file again fails here, with the sound's
        // name as the message.
        foreach (var (name, make) in SoundForge.Forge.Sounds)
            Assert.True(Wav.Encode(make()).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(ShippedAssets.Root, "Sounds", name + ".wav"))), name);
    }
}
