using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

/// <summary>
/// A boss fight on the main screen over the galaxy map ("scene-boss.png"): the battle ship called onto the first
/// galaxy and held still in the middle of the view with its two cannons and its core, the left cannon just hit,
/// the right one charged up, the core struck by a cluster shot; the front shows its gauge and the time it stays.
/// The player's boss record is put back as it was when the scene ends.
/// </summary>
public sealed class BossTourScene : ITourScene
{
    private const int Frames = 50;

    private BossRecordSnapshot? record;
    private TaskHandle? script;

    public string Name => "boss";

    public int Show(ISceneRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Whatever an earlier scene left open (a talk, a window) would cover the field.
        MenuNavigator.ShowOnly(TourScenes.MainScreenPages);
        MenuNavigator.Show(true, TourScenes.MainScreenPages);
        if (BattleSpaceManager.Instance is not { } field || !GameDataManager.BeInstanced || GameDataManager.SpaceObjectData.BS_Info is not { } info)
            return Frames;
        record = new BossRecordSnapshot(info);
        if (field.Set_TakeOff_BattleShip()) script = TickScheduler.StartTask(Fight(field));
        return Frames;
    }

    public void Hide(ISceneRoot root)
    {
        TickScheduler.StopTask(script);
        script = null;
        if (BattleSpaceManager.Instance is { } field && EngineObject.IsAlive(field))
            field.Set_Reset();
        record?.Restore();
        record = null;
        GameDriver.Instance?.PlayMainBGM();
        MenuNavigator.Close(TourScenes.MainScreenPages);
    }

    // The wander brings the ship on at the end of its first frame; then it is held where the picture wants it.
    private static IEnumerator Fight(BattleSpaceManager field)
    {
        if (field.BattleShipObject is not { } boss) yield break;
        for (int i = 0; i < 10 && !boss.SceneObject.ActiveSelf; i++) yield return null;
        field.Stop_BossTasks();
        var at = field.Get_UniversePosition(1, field.Get_StarWayPoint(1, 0.5f, 0.42f));
        boss.OwnTransform.LocalPosition = at;
        if (boss.Panel_Obj is { } panel) panel.LocalRotation = Quaternion.Identity;
        if (GameDataManager.SpaceObjectData.BS_Info is { } info)
        {
            info.PosX = at.X;
            info.PosY = at.Y;
        }
        field.Move_GalaxyView(at.Y);
        for (int i = 0; i < Frames - 30; i++) yield return null;
        var parts = boss.PartsData;
        if (parts.Length < 3) yield break;
        // The right cannon glows with a gathering charge; the core takes a cluster shot, then the left cannon a plain one.
        parts[1].Show_HitEffect(HitEffectKind.Charge);
        for (int step = 0; step < 3; step++) parts[1].Get_HitEffect(HitEffectKind.Charge)?.Control_AddTickChargeEffect();
        for (int i = 0; i < 12; i++) yield return null;
        parts[2].Attack_Action(F_WeaponType.Cluster, false, 0);
        for (int i = 0; i < 8; i++) yield return null;
        parts[0].Attack_Action(F_WeaponType.Normal, false, 0);
    }
}
