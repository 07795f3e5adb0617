/*
 * Checks how the manager loads its packaged tables: complete, damaged, missing, in steps, and row
 * by row through StateRows. Load runs a whole load and returns what the completion received; the
 * tests then look at the result fields and at the containers the rows were filed in. The fixture's
 * package folder is shared by the collection, so a test that damages files works on its own copy
 * and deletes it afterwards. Table indices run from 1 to 35, and one reserved index has no file
 * without counting as a failure.
 */
using System.Globalization;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class TableLoadTests(FixtureTables fixture)
{
    /// <summary>
    /// The completion runs before Load_GameTableData_Recursion returns, so no pump is needed. If it
    /// had not run, the pair (F_ERROR, -99) would come back, which no test here expects.
    /// </summary>
    private static (NetResultCode Code, int Number) Load(StateWorld world)
    {
        (NetResultCode, int) result = (NetResultCode.F_ERROR, -99);
        world.Manager.Load_GameTableData_Recursion((c, n) => result = (c, n));
        return result;
    }

    [Fact]
    public void Every_packaged_file_loads_and_the_reserved_index_counts_as_read()
    {
        using var world = new StateWorld(fixture.PackageFolder);
        // Settles the premise first: the reserved file really is absent, so the clean result below
        // shows that its absence is not reported.
        Assert.False(File.Exists(FixtureTables.TableFile(fixture.PackageFolder, GameDataManager.ReservedTableIndex)));
        Assert.Equal((NetResultCode.S_OK, 1), Load(world));
        GameDataManager m = world.Manager;
        Assert.Equal(1, m.TableLoadResult);
        Assert.Equal(35, m.TableLoadIndex);
        Assert.Equal("", m.TableLoadFailed);
        Assert.Equal(7L, (long)m.ConfigData!.GameVersion);
        Assert.Equal(2, m.Galaxies.SortGalaxyData.Count);
        Assert.Equal(3, m.SortPlanetData.Count);
        Assert.Single(m.Managers.SortManagerData);
        Assert.Single(m.Managers.SortGlobalManagerData);
        Assert.NotEmpty(m.SkillTables.DicWeaponData);
        Assert.Equal(2, m.Texts.DicLanguageData.Count);
        // Same, not Equal: a planet has to refer to the manager's own calculation and galaxy
        // objects, so that a change to one of them is seen through the planet too.
        Assert.Same(m.GlobalCalc, m.Get_Planet(101)!.Global);
        Assert.Same(m.Get_Galaxy(1), m.Get_Planet(101)!.Galaxy);
    }

    /// <summary>Each container keeps the first or the last of two rows with one key, as its table says.</summary>
    [Fact]
    public void Duplicate_rows_follow_each_tables_rule()
    {
        using var world = new StateWorld(fixture.PackageFolder);
        Load(world);
        GameDataManager m = world.Manager;
        Assert.Equal("first", m.DicUrlData.GetItem(E_UrlType.Twitter, CountryCode.KOR)!.Tag_Res);    // first wins
        Assert.Equal(300099, (int)m.Get_Galaxy(1)!.Key_TextName);                                    // last wins
        Assert.Equal(400101, (int)m.Get_Planet(101)!.Key_TextName);                                  // first wins
        // The index by galaxy must hold the very object the main lookup gives. If one container
        // kept the first row and the other the last, planet 101 would exist in two versions.
        Assert.Same(m.Get_Planet(101), m.Planets.CubePlanetData_Galaxy.GetItem(1, 101));
        Assert.Equal(101, (int)m.Get_Manager(501)!.Key_Planet);                                      // first wins
        Assert.Same(m.Get_Manager(501), m.Get_Planet(101)!.Manager);
        Assert.Null(m.Get_Planet(102)!.Manager);                                                     // the dropped twin left no link
        Assert.Null(m.Get_Manager(502));                                                             // planet 999 does not exist
        Assert.Equal(0.1f, m.Get_Satellite(601, 1)!.AbilityValue);                                   // first wins
        Assert.Equal(20, (int)m.SatelliteTables.DicSatelliteGradeData[1].LvExp);                                     // last wins
        Assert.Equal(0.1f, (float)m.SkillTables.DicSkillData[701].AbilityValue);                                 // first wins
        Assert.Equal(1, (int)m.SkillTables.DicWeaponData[F_WeaponType.Normal].UseAmmo);                          // last wins
        Assert.Equal(10, (int)m.StoreCatalog.DicStoreData[801].CostBase_Int);                                     // first wins
        // The category index has to agree with the row that was kept: 801 is not to be found under
        // category 9.
        Assert.Null(m.StoreCatalog.CubeStoreData_Category.GetItem(9, 801));
        Assert.Equal(5, m.Coupons.DicCouponData["HELLO"].Cost_Int);                                          // first wins
        Assert.True(m.Coupons.DicCouponData["HELLO"].IsActivate);
        Assert.Equal(901, (int)m.DailyQuests.SortDailyClearQuest[F_Week.Monday].IDX);                           // first wins per weekday
        Assert.True(m.DailyQuests.SortDailyQuestData.ContainsKey(902));
        Assert.Equal(1001, m.Campaign.DicCampaignQuestKey[11]);                                               // plain add: first stays
        Assert.Equal(2, (int)m.Talk.DicManagerTalkData[501].GetItem(F_CostumeType.Costume01, E_TalkType.Greeting)!
            .GetItem(F_TalkLevel.Normal, 1)!.Key_TextTalkDesc);                                         // last wins
        Assert.Equal("둘째", m.Get_Text(100, CountryCode.KOR));                                       // last wins
        Assert.Equal("neutral", m.Get_Text(300, CountryCode.International));                         // country 0 kept
        Assert.Equal("", m.Get_Text(100, CountryCode.JPN));                                          // no language row: dropped
    }

    [Theory]
    [InlineData(new[] { 7 }, "7")]
    [InlineData(new[] { 12 }, "12")]
    [InlineData(new[] { 1, 35 }, "1,35")]
    public void Missing_or_corrupt_files_report_S_OK_0_with_their_indices(int[] damaged, string failed)
    {
        // The damage is done to a copy because other tests read the fixture's own folder.
        string package = fixture.CopyPackage();
        try
        {
            foreach (int index in damaged)
            {
                string file = FixtureTables.TableFile(package, index);
                // Odd indices are deleted and even ones overwritten with 16 bytes that do not form
                // a table. So 7 is a missing file, 12 a corrupt one, and 1 with 35 are both ends
                // of the range, missing together.
                if (index % 2 == 1) File.Delete(file);
                else File.WriteAllBytes(file, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16]);
            }
            using var world = new StateWorld(package);
            // The code stays S_OK because the load ran to its end; the 0 beside it tells that a
            // table failed, and TableLoadFailed lists which, joined by commas in load order.
            Assert.Equal((NetResultCode.S_OK, 0), Load(world));
            Assert.Equal(0, world.Manager.TableLoadResult);
            Assert.Equal(failed, world.Manager.TableLoadFailed);
            // A failure does not stop the load: with table 1 or 7 gone the index still reaches 35,
            // and the galaxies are filed as usual.
            Assert.Equal(35, world.Manager.TableLoadIndex);
            Assert.Equal(2, world.Manager.Galaxies.SortGalaxyData.Count);
        }
        finally
        {
            // The world is declared inside the try, so it is disposed before its package folder is
            // deleted here.
            Directory.Delete(package, recursive: true);
        }
    }

    [Fact]
    public void A_missing_table_names_its_row_type_and_leaves_its_containers_empty()
    {
        string package = fixture.CopyPackage();
        try
        {
            File.Delete(FixtureTables.TableFile(package, 7));
            using var world = new StateWorld(package);
            Load(world);
            // The row type is looked for inside a longer line, while the general missing-file line
            // has to appear exactly as it stands. Both are written for one missing file.
            Assert.Contains(world.DebugLines, line => line.Contains(nameof(Packet_Satellite), StringComparison.Ordinal));
            Assert.Contains(PackagedJson.MissingLine, world.DebugLines);
            Assert.Null(world.Manager.Get_Satellite(601, 1));
        }
        finally
        {
            Directory.Delete(package, recursive: true);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(36)]
    public void An_index_outside_the_tables_answers_1_and_never_calls_back(int index)
    {
        // 0 and 36 are the neighbours of the valid range. The 1 comes back as the return value
        // alone, so a caller that waits for the callback would wait without end.
        using var world = new StateWorld(fixture.PackageFolder);
        bool called = false;
        Assert.Equal(1, world.Manager.Load_GameTableIndex(index, _ => called = true));
        Assert.False(called);
    }

    /// <summary>
    /// Read a file a frame behind the logo, then loaded again by the title: one completion, after the last step;
    /// the tables as a whole load leaves them; the title's load reads only the last file again and answers (S_OK, 1).
    /// </summary>
    [Fact]
    public void Tables_read_in_steps_end_as_the_whole_load_and_a_later_load_still_completes()
    {
        using var world = new StateWorld(fixture.PackageFolder);
        GameDataManager m = world.Manager;
        var completions = new List<(NetResultCode, int)>();
        var steps = new List<int>();
        // The loop itself drives the load, one table a pass. Leaving it early would leave the
        // completion uncalled, as the check in its body shows.
        foreach (int index in m.Load_GameTableData_InSteps((c, n) => completions.Add((c, n))))
        {
            Assert.Empty(completions);
            steps.Add(index);
        }
        // Range takes a start and a count, not an end: 1 and 34 give the steps 1 to 34. The last
        // table has no step of its own; the completion comes when the loop asks for more after 34.
        Assert.Equal(Enumerable.Range(GameDataManager.FirstTableIndex, GameDataManager.LastTableIndex - 1), steps);
        Assert.Equal([(NetResultCode.S_OK, 1)], completions);
        Assert.Equal((1, 35, ""), (m.TableLoadResult, m.TableLoadIndex, m.TableLoadFailed));
        Assert.Equal(2, m.Galaxies.SortGalaxyData.Count);

        // Loading into containers that are already filled must not file rows twice: the counts
        // stay at 2 galaxies, 3 planets and 2 languages.
        Assert.Equal((NetResultCode.S_OK, 1), Load(world));
        Assert.Equal((2, 3, 2), (m.Galaxies.SortGalaxyData.Count, m.SortPlanetData.Count, m.Texts.DicLanguageData.Count));
    }

    [Fact]
    public void An_empty_package_still_completes()
    {
        // With no package folder given, the reader looks in the world's own new temporary folder,
        // which holds no tables.
        using var world = new StateWorld();
        Assert.Equal((NetResultCode.S_OK, 0), Load(world));
        Assert.StartsWith("1,2,3", world.Manager.TableLoadFailed, StringComparison.Ordinal);
        // The commas on both sides match the whole number. 23 is missing from the list although
        // the folder has no file for it either.
        Assert.DoesNotContain(",23,", world.Manager.TableLoadFailed, StringComparison.Ordinal);
    }

    [Fact]
    public void A_row_that_throws_is_left_out_and_reported_and_the_rest_still_files()
    {
        var log = new RecordingLog();
        var failures = new FailureLog(log);
        var filed = new List<int>();
        // "1" and "3" are filed and two failures are counted. Parsing "x" gives the
        // FormatException; the InvalidOperationException can come from nowhere but the second
        // callback, since int.Parse on null would throw an ArgumentNullException.
        StateRows.Set_TableRows<string>(["1", null, "x", "3"], row => filed.Add(int.Parse(row, CultureInfo.InvariantCulture)),
            _ => throw new InvalidOperationException(), failures);
        Assert.Equal([1, 3], filed);
        Assert.Equal(2, failures.Count);
        Assert.Collection(log.Errors,
            e => Assert.IsType<InvalidOperationException>(e.Exception),
            e =>
            {
                // Rows are counted from 0, so "x", the third entry, is row 2; the null before it
                // keeps its place in the count.
                Assert.Contains("row 2 of String", e.Message, StringComparison.Ordinal);
                Assert.IsType<FormatException>(e.Exception);
            });
    }

    [Fact]
    public void Before_any_table_lookups_find_nothing()
    {
        // Nothing has been loaded in this world: lookups have to answer null instead of throwing,
        // and OpenGalaxy already has its starting value of 1.
        using var world = new StateWorld();
        Assert.Null(world.Manager.Get_Galaxy(1));
        Assert.Null(world.Manager.Get_Planet(101));
        Assert.Equal(1, world.Manager.OpenGalaxy);
    }
}
