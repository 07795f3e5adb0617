/*
 * Checks the manager's text lookup, local options, ability display values and version answers.
 * Each test builds its own StateWorld, with the fixture's tables where texts are looked up and an
 * empty folder otherwise. Options live in memory until Save_LocalOptions writes them to a file in
 * the world's folder; Load_LocalOptions reads them back or, without a file, takes the language
 * from the device and hands it to the TextManager.
 */
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class TextAndOptionTests(FixtureTables fixture)
{
    private sealed class TextManager : ILocalTextManager
    {
        public CountryCode CountryCode { get; set; }
    }

    /// <summary>Label texts fall back to Korean, then to the empty text; plain lookups never fall back.</summary>
    [Theory]
    [InlineData(100, CountryCode.USA, true, "first-en", "first-en")]
    [InlineData(200, CountryCode.USA, true, "한국어만", "")]
    [InlineData(100, CountryCode.USA, false, "둘째", "first-en")]
    [InlineData(100, CountryCode.KOR, true, "둘째", "둘째")]
    [InlineData(999, CountryCode.USA, true, "", "")]
    [InlineData(90000001, CountryCode.USA, true, "label-en", "label-en")]
    [InlineData(90099999, CountryCode.USA, true, "마지막", "")]
    [InlineData(90100000, CountryCode.KOR, true, "", "")]
    public void Text_fallback_chain(int number, CountryCode country, bool withTextManager, string label, string plain)
    {
        // Number 200 has no English text: the label gives the Korean one, the plain lookup gives
        // the empty text. Without a text manager the label for 100 is Korean even though USA was
        // asked for, while the plain lookup still answers in English.
        using var world = new StateWorld(fixture.PackageFolder);
        world.Manager.Load_GameTableData_Recursion(null);
        if (withTextManager) world.Manager.TextManager = new TextManager();
        Assert.Equal(label, world.Manager.Get_LabelText(number, country));
        Assert.Equal(plain, world.Manager.Get_Text(number, country));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_are_clamped(float given, float stored)
    {
        // NaN needs handling of its own, as Math.Clamp would pass it through; here it becomes 0.
        // One volume is read through its property and the other from the stored options, so both
        // ways must show the clamped value.
        using var world = new StateWorld();
        world.Manager.Volume_BGM = given;
        world.Manager.Volume_SE = given;
        Assert.Equal(stored, world.Manager.Volume_BGM);
        Assert.Equal(stored, world.Manager.UserInfo.LocalOptions!.SE_Volume);
    }

    [Fact]
    public void Toggles_answer_their_new_value()
    {
        using var world = new StateWorld();
        Assert.True(world.Manager.Vibrate());
        Assert.False(world.Manager.Vibrate());
        Assert.True(world.Manager.ScreenSaving());
        world.Manager.Mute_SE = true;
        Assert.True(world.Manager.Mute_SE);
    }

    [Theory]
    [InlineData("ja", CountryCode.JPN)]
    [InlineData("zh", CountryCode.CHN)]
    [InlineData("ko", CountryCode.KOR)]
    [InlineData("fr", CountryCode.International)]
    public void Without_an_options_file_the_language_follows_the_device(string language, CountryCode expected)
    {
        using var world = new StateWorld(language: language);
        var text = new TextManager();
        world.Manager.TextManager = text;
        // False says that no file was read, yet the language has been set by then. "fr" has no
        // country of its own here and ends as International.
        Assert.False(world.Manager.Load_LocalOptions());
        Assert.Equal(expected, text.CountryCode);
    }

    /// <summary>The options are read from the very file they were written to, and the written flag is set once.</summary>
    [Fact]
    public void Options_round_trip_under_one_name_and_the_first_load_marks_them_written()
    {
        using var world = new StateWorld();
        world.Manager.Volume_BGM = 0.4f;
        world.Manager.ScreenSaving();
        world.Manager.CountryCode = CountryCode.USA;
        Assert.True(world.Manager.Save_LocalOptions());
        Assert.True(File.Exists(Path.Combine(world.Folder, StateTexts.OptionsFile)));
        // Saving leaves the flag unset; the first successful load sets it, as checked below.
        Assert.Equal("", world.Settings!.GetString(StateTexts.OptionsWrittenKey));

        // Changed after the save, so that 0.4 can come back from the file alone and not from
        // memory.
        world.Manager.Volume_BGM = 1f;
        Assert.True(world.Manager.Load_LocalOptions());
        Assert.Equal(0.4f, world.Manager.Volume_BGM);
        Assert.False(world.Manager.UserInfo.LocalOptions!.IsScreenSaving);
        Assert.Equal(CountryCode.USA, world.Manager.CountryCode);
        Assert.Equal(StateTexts.OptionsWrittenValue, world.Settings.GetString(StateTexts.OptionsWrittenKey));

        DateTime written = File.GetLastWriteTimeUtc(Path.Combine(world.Folder, StateTexts.OptionsFile));
        // Lets time pass so that a rewrite by the second load would show as a later time stamp.
        // The stamp is taken after the first load, so a write during that one would not count.
        Thread.Sleep(20);
        Assert.True(world.Manager.Load_LocalOptions());
        Assert.Equal(written, File.GetLastWriteTimeUtc(Path.Combine(world.Folder, StateTexts.OptionsFile)));
    }

    [Theory]
    [InlineData(E_AbilityType.Can_Dmg_PerUp, 100f, 1)]
    [InlineData(E_AbilityType.Can_Rld_TimeDown, 100f, 4)]
    [InlineData(E_AbilityType.Weapon_Charge, 1f, 2)]
    [InlineData(E_AbilityType.Weapon_Disruption, 1f, 3)]
    [InlineData(E_AbilityType.Weapon_Rapid, 1f, 0)]
    [InlineData(E_AbilityType.Can_Ammo_IntUp, 100f, 0)]
    public void Ability_values_have_their_display_factor_and_unit(E_AbilityType type, float factor, int unit)
    {
        // Factor and unit are chosen separately: Weapon_Rapid and Can_Ammo_IntUp share unit 0, but
        // their factors are 1 and 100.
        using var world = new StateWorld();
        world.Manager.Get_AbilityValueToText(type, out float f, out string text);
        Assert.Equal(factor, f);
        Assert.Equal(StateTexts.AbilityUnits[unit], text);
    }

    [Fact]
    public void Version_answers_keep_only_https_client_addresses()
    {
        using var world = new StateWorld();
        // Builds the framed answer the manager would get from the server, so that
        // Apply_VersionAnswer has to decode it as well.
        byte[] Pack(int result, string? url)
        {
            PacketCodec.PackRecord(PacketCompression.None, true, out byte[]? frame, new Ack_Version { Result = result, Url_Client = url });
            return frame!;
        }
        Assert.Equal(-2, world.Manager.Apply_VersionAnswer(Pack(-2, "")));
        Assert.False(world.Manager.VersionSame);
        Assert.Null(world.Manager.Uri_NewClient);
        // The refused addresses come before the accepted one, while Uri_NewClient is still null;
        // after it, a null check would test something else.
        world.Manager.Apply_VersionAnswer(Pack(-2, "file:///etc/passwd"));
        Assert.Null(world.Manager.Uri_NewClient);
        world.Manager.Apply_VersionAnswer(Pack(-2, "https://example.org/client"));
        Assert.Equal("https://example.org/client", world.Manager.Uri_NewClient);
        Assert.Equal(1, world.Manager.Apply_VersionAnswer(Pack(1, null)));
        Assert.True(world.Manager.VersionSame);
        // Three bytes that do not decode give -1, which differs from the -2 and 1 carried by
        // readable answers.
        Assert.Equal(-1, world.Manager.Apply_VersionAnswer([1, 2, 3]));
    }
}
