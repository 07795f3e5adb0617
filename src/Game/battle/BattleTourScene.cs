using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

/// <summary>
/// The battle field over the galaxy map on the demo player ("scene-battle.png"): space objects of every kind in
/// flight over the first galaxy, a cargo ship on its way, one unit just hit (its damage number rising) and one
/// just caught (its reward over it). Uses the game's field and galaxy page when they exist, else builds both.
/// </summary>
public sealed class BattleTourScene : ITourScene
{
    private const int Frames = 40;

    // Rows and how far along their way they are at the picture: the scene starts them mid-flight.
    private static readonly (int Row, float Along)[] Flights =
    [
        (101, 0.3f), (102, 0.55f), (103, 0.35f), (104, 0.6f), (105, 0.5f), (106, 0.7f), (107, 0.45f), (108, 0.25f), (101, 0.75f),
    ];

    private BattleSpaceManager? field;
    private bool ownField;
    private BattleFieldStage? stage;
    private TaskHandle? script;

    public string Name => "battle";

    public int Show(ISceneRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        field = BattleSpaceManager.Instance;
        ownField = field is null;
        if (field is null)
        {
            field = BattleFieldBuilder.Build(root.Kit, root.Host.SceneObject, new Random(20261230));
            field.Init();
        }
        if (root.Catalog.BuilderOf(WindowKind.Galaxy) is not null) MenuNavigator.Show(true, WindowKind.Galaxy);
        if (field.Map.DicStarWay.Count == 0)
            stage = BattleFieldStage.Build(root.Kit, root.Layer(PageLayer.Field), field, Math.Max(1, root.Manager.OpenGalaxy), root.Manager.SortPlanetData.Values);

        var units = new List<SpaceObjectUnit>();
        for (int i = 0; i < Flights.Length; i++)
        {
            if (root.Manager.Get_SpaceObject(Flights[i].Row) is not { } row) continue;
            int before = field.Mover.List_MovingUnits.Count;
            field.CallObject(row, row.MoveType == E_MoveType.Planet_InGalaxyRand ? i % 5 : 1);
            if (field.Mover.List_MovingUnits.Count == before || field.Mover.List_MovingUnits[^1] is not { } unit) continue;
            unit.Pos_Start = Vector3.Lerp(unit.Pos_Start, unit.Pos_End, Flights[i].Along);
            units.Add(unit);
        }
        if (root.Manager.Get_Planet(2) is { } planet)
        {
            float stamp = 0f;
            field.Set_TakeOff_Cargo(planet, ref stamp);
        }
        script = TickScheduler.StartTask(HitsBeforeThePicture(units));
        return Frames;
    }

    public void Hide(ISceneRoot root)
    {
        TickScheduler.StopTask(script);
        if (field is not null && EngineObject.IsAlive(field))
        {
            field.Set_Reset();
            if (ownField) field.SceneObject.Destroy();
        }
        stage?.Destroy();
        stage = null;
        field = null;
    }

    // A little before the picture: a hit on one unit, the last blow on another.
    private static IEnumerator HitsBeforeThePicture(List<SpaceObjectUnit> units)
    {
        for (int i = 0; i < Frames - 14; i++) yield return null;
        if (units.Count > 1 && units[1].IsAlive) units[1].Set_Damage(F_WeaponType.Normal, 18, critical: false);
        if (units.Count > 3 && units[3].IsAlive) units[3].Set_Damage(F_WeaponType.Normal, units[3].HP, critical: true);
    }
}
