/*
 * Checks that clearing one kind of player state empties the group objects handed out earlier. The
 * test runs once per index name: it stores one satellite, ship part, ship girl and skill, takes
 * the group that the name stands for, clears the matching state and looks at the held object
 * again. The same name drives both the group lookup and the choice of clear, so the wording of the
 * names is shared by the list of cases and both helpers.
 */
using CrystalNebula.Game.Tests.State.Battle;
using CrystalNebula.State;
using CrystalNebula.State.ShipGirls;
using System.Collections;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Collect;

/// <summary>
/// Clearing a part of the player state (a new game is loaded over it) empties the group objects of its indexes,
/// so a group a screen took before the clear no longer lists the old items.
/// </summary>
[Collection(StateCollection.Name)]
public sealed class ClearedPlayerGroupTests
{
    /// <summary>
    /// One id serves all four kinds, since each kind has its own tables. For the ship part it also
    /// decides the class, which Group works out from this same number.
    /// </summary>
    private const int Key = 41;

    /// <summary>
    /// Each name must equal a case in Group, or the lookup throws, and must begin with a prefix
    /// that Clear tests for. Names that match no prefix there end in the skill branch.
    /// </summary>
    public static TheoryData<string> Indexes => ["satellite by planet", "satellite by ability", "ship part by class",
        "ship girl by class", "ship girl by ability", "skill by category", "skill by ability"];

    [Theory]
    [MemberData(nameof(Indexes))]
    public void A_held_group_is_empty_after_its_player_state_is_cleared(string index)
    {
        using var h = new RuleHarness();
        GameDataManager m = h.Manager;
        Fill(m);

        var group = Group(m, index);
        Assert.NotNull(group);
        // Without this check the later emptiness check would also pass for a group that was never
        // filled.
        Assert.Single(group);

        Clear(m, index);

        // The held object itself must be emptied, while a new lookup finds no group at all.
        // Dropping the group from the index without emptying it would fail the first check.
        Assert.Empty(group);
        Assert.Null(Group(m, index));
    }

    private static void Fill(GameDataManager m)
    {
        // The packet below carries only key and grade, so planet 7 and the ability that Group asks
        // for have to come from this row.
        m.SatelliteTables.CubeSatelliteData.AddItem(Key, (byte)1, new Data_Satellite
        {
            IDX = Key, GradeLv = (short)1, Key_Planet = 7, AbilityType = E_AbilityType.Glo_CryCol_PerUp,
        });
        m.Satellites.Set_UserSatellite(new Packet_User_Satellite { Key_Satellite = Key, GradeLv = 1 });

        // No table row is added for the part: its class is derived from its id, as Group does with
        // Get_PartsShipClass.
        m.ShipParts.Set_UserShipPart(new Packet_User_ShipParts { IDX = Key, Count = 2 });

        m.ShipGirlTables.DicShipGirlData[Key] = new Data_ShipGirl
        {
            IDX = Key, ShipClass = E_ShipClass.Rigel, AbilityType01 = E_AbilityType.Can_Dmg_PerUp, AbilityType02 = E_AbilityType.None,
        };
        m.ShipGirls.Set_UserShipGirl(new Packet_User_ShipGirl { IDX = Key, Lv = 1 });

        m.SkillTables.DicSkillData[Key] = new Data_Skill { IDX = Key, Key_Category = (int)E_CategoryType.Battle, AbilityType = E_AbilityType.Glo_CriRand_PerUp };
        m.Skills.Set_UserSkill(new Packet_User_Skill { Key_Skill = Key, SkillLv = 1 });
    }

    /// <summary>
    /// The cast gives the differently typed groups one countable form. It yields null for a missing
    /// group, and also for one that does not implement ICollection, so the test's null check covers
    /// both.
    /// </summary>
    private static ICollection? Group(GameDataManager m, string index) => index switch
    {
        "satellite by planet" => m.Satellites.Get_UserSatelliteList_Planet(7) as ICollection,
        "satellite by ability" => m.Satellites.Get_UserSatelliteList_Ability(E_AbilityType.Glo_CryCol_PerUp) as ICollection,
        "ship part by class" => m.Get_UserShipPart_ShipClass(ShipPartState.Get_PartsShipClass(Key)) as ICollection,
        "ship girl by class" => m.Get_UserShipGirl_ShipClass(E_ShipClass.Rigel) as ICollection,
        "ship girl by ability" => m.Get_UserShipGirl_Ability(E_AbilityType.Can_Dmg_PerUp) as ICollection,
        "skill by category" => m.Get_UserSkill_CategoryList((byte)E_CategoryType.Battle) as ICollection,
        "skill by ability" => m.Get_UserSkill_AbilityList(E_AbilityType.Glo_CriRand_PerUp) as ICollection,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>
    /// The prefixes hold two words for ship parts and ship girls because "ship" alone would match
    /// both.
    /// </summary>
    private static void Clear(GameDataManager m, string index)
    {
        if (index.StartsWith("satellite", StringComparison.Ordinal)) m.Set_SatelliteClear();
        else if (index.StartsWith("ship part", StringComparison.Ordinal)) m.ShipParts.Clear();
        else if (index.StartsWith("ship girl", StringComparison.Ordinal)) m.ShipGirls.Clear();
        else m.Set_SkillClear();
    }
}
