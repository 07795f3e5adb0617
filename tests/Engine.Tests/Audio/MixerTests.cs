/*
 * Checks that decibel values turn into linear gain and back, and that an AudioMixer applies them
 * through its groups. The first two tests call the static Decibels functions alone, while the
 * others each build a fresh mixer, add groups, change levels and read the results. Group levels,
 * pitches and exposed parameters are set through the mixer or the group and read back from the
 * group, so both routes must reach the same values.
 */
using CrystalNebula.Engine.Audio;
using Xunit;

namespace CrystalNebula.Engine.Tests.Audio;

/// <summary>Guards the gain formula and how levels multiply down the mixer group chain.</summary>
public sealed class MixerTests
{
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(1f, -6.0206f, 0.5f)]
    [InlineData(1f, -20f, 0.1f)]
    [InlineData(0.5f, -20f, 0.05f)]
    [InlineData(1f, 6.0206f, 2f)]
    [InlineData(1f, 20f, 10f)]
    [InlineData(1f, 35f, 10f)]      // boost is capped at +20 dB
    [InlineData(1f, -80f, 0f)]      // -80 dB is silence, not 10^-4
    [InlineData(1f, -120f, 0f)]
    [InlineData(1.5f, 0f, 1f)]      // volume is clamped to 0..1
    [InlineData(-1f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(1f, float.NaN, 1f)] // a NaN level reads as 0 dB rather than poisoning the chain
    public void Gain_is_volume_times_ten_to_the_db_over_twenty(float volume, float db, float expected) =>
        Assert.Equal(expected, Decibels.Gain(volume, db), 4);

    /// <summary>
    /// The result stays within -80 to +20 dB: 0.5 gives 20 * log10(0.5) = -6.0206, while 100 would
    /// give 40 and is held at 20. Zero and negative gains have no usable logarithm, so they read as
    /// the -80 floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-3f, -80f)]
    [InlineData(100f, 20f)]
    public void Gain_converts_back_to_clamped_decibels(float gain, float expected) =>
        Assert.Equal(expected, Decibels.FromGain(gain), 3);

    [Fact]
    public void Effective_gain_and_pitch_multiply_down_the_group_chain()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music", volumeDb: -6.0206f);
        var battle = mixer.AddGroup("Battle", music, volumeDb: -6.0206f, pitch: 1.5f);
        // Master changes after the groups exist, so effective values must follow later edits to an
        // ancestor. The gains are 0.1 * 0.5 * 0.5 = 0.025, and the pitches 2 * 1 * 1.5 = 3.
        mixer.Master.VolumeDb = -20f;
        mixer.Master.Pitch = 2f;

        Assert.Equal(0.1f * 0.5f * 0.5f, battle.EffectiveGain, 4);
        Assert.Equal(0.5f * 0.025f, battle.GainFor(0.5f), 4);
        Assert.Equal(3f, battle.EffectivePitch, 4);

        music.VolumeDb = -80f;
        // Compared without a tolerance, because one group at the -80 floor must contribute exactly
        // zero and silence everything below it.
        Assert.Equal(0f, battle.EffectiveGain);
        Assert.Same(music, battle.Parent);
        Assert.Contains(battle, music.Children);
    }

    [Fact]
    public void Exposed_parameters_set_get_and_clear_back_to_the_authored_value()
    {
        var mixer = new AudioMixer();
        var se = mixer.AddGroup("SE", volumeDb: -3f);
        mixer.Expose("se_volume", se, MixerGroupProperty.VolumeDb);
        mixer.Expose("se_pitch", se, MixerGroupProperty.Pitch);

        Assert.True(mixer.SetFloat("SE_Volume", -12f));
        Assert.True(mixer.TryGetFloat("se_volume", out float db));
        Assert.Equal(-12f, db);
        // Writes through a parameter obey the group's own limits, so -200 is stored as -80.
        Assert.True(mixer.SetFloat("se_volume", -200f));
        Assert.Equal(-80f, se.VolumeDb);
        Assert.True(mixer.SetFloat("se_pitch", 0.5f));
        Assert.Equal(0.5f, se.Pitch);

        // Clearing returns the values given to AddGroup, -3 dB and the default pitch of 1, not the
        // value set before the last one.
        Assert.True(mixer.ClearFloat("se_volume"));
        Assert.True(mixer.ClearFloat("se_pitch"));
        Assert.Equal(-3f, se.VolumeDb);
        Assert.Equal(1f, se.Pitch);
    }

    [Fact]
    public void Parameters_the_mixer_does_not_expose_are_ignored()
    {
        var mixer = new AudioMixer();
        Assert.False(mixer.SetFloat("nothing", 1f));
        Assert.False(mixer.SetFloat(null, 1f));
        Assert.False(mixer.TryGetFloat("nothing", out float value));
        Assert.Equal(0f, value);
        Assert.False(mixer.ClearFloat("nothing"));
    }

    [Fact]
    public void Group_names_are_unique_ignoring_case_and_groups_stay_in_their_mixer()
    {
        var mixer = new AudioMixer();
        var bgm = mixer.AddGroup("BGM");
        Assert.Same(bgm, mixer.FindGroup("bgm"));
        Assert.Null(mixer.FindGroup("se"));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Bgm"));

        // A group belongs to the mixer that made it, so a foreign one is refused both as a parent
        // and as the target of a parameter.
        var other = new AudioMixer().AddGroup("Elsewhere");
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Child", other));
        Assert.Throws<ArgumentException>(() => mixer.Expose("p", other, MixerGroupProperty.VolumeDb));
    }
}
