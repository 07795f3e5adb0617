using CrystalNebula.Battle;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>
/// The game's scene on the headless host (shipped tables, the demo player unless told otherwise, no pages) with the
/// battle field built and set up as the game builds it, over a stand-in column of star ways with the planets of
/// the open galaxies. Steps one 60th of a second per frame on the fake clock.
/// </summary>
internal sealed class BattleFieldWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public BattleFieldWorld(bool demo = true, int galaxies = 3, Random? random = null, bool stage = true, IReadOnlyList<IPageBuilder>? builders = null)
    {
        Screen = new ScreenWorld(demo, builders: builders ?? [], language: "en");
        // The demo's upgrades would sink small units with one shot, and these tests count shots.
        if (demo) CrystalNebula.App.DemoPlayer.PlainCannon(Screen.Manager);
        Field = BattleSpaceManager.Instance!;
        Field.Random = random ?? new FieldRandom();
        Assert.True(Field.Init());
        if (stage) Stage = BattleFieldStage.Build(Screen.Root.Kit, Screen.Root.Layer(PageLayer.Field), Field, galaxies, Screen.Manager.SortPlanetData.Values);
        Screen.Step();
    }

    public ScreenWorld Screen { get; }

    public BattleSpaceManager Field { get; }

    public BattleFieldStage? Stage { get; }

    public double Now => Field.Now;

    public Data_SpaceObject Row(int number) => Screen.Manager.Get_SpaceObject(number) ?? throw new InvalidOperationException("no space object " + number);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Screen.Step();
    }

    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until the condition holds, at most <paramref name="seconds"/> of game time; answers whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Screen.Step();
        }
        return condition();
    }

    /// <summary>Runs for <paramref name="seconds"/> and answers every use of a unit seen in the moving list on the way (a pooled unit counts once per use).</summary>
    public List<SpaceObjectUnit> RecordLaunches(float seconds)
    {
        var seen = new HashSet<(SpaceObjectUnit, int)>();
        var launched = new List<SpaceObjectUnit>();
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i <= frames; i++)
        {
            foreach (var unit in Field.Mover.List_MovingUnits)
                if (unit is not null && seen.Add((unit, unit.TimerUse))) launched.Add(unit);
            if (i < frames) Screen.Step();
        }
        return launched;
    }

    /// <summary>The units in use of every model.</summary>
    public List<SpaceObjectUnit> ActiveUnits()
    {
        var all = new List<SpaceObjectUnit>();
        foreach (var list in Field.Units.DicActiveUnits.Values) all.AddRange(list);
        return all;
    }

    /// <summary>
    /// A battle ship on the field, held still in the middle of the first screen, unturned, its own tasks stopped so
    /// it neither wanders nor leaves: a target for touches.
    /// </summary>
    public SpaceObjectUnit StillBattleShip()
    {
        Assert.True(Field.Set_TakeOff_BattleShip());
        Step();
        var boss = Field.BattleShipObject!;
        Field.Stop_BossTasks();
        CrystalNebula.Core.Base.TickScheduler.StopTask(ref Field.Flight.IEnum_BSDeparture);
        boss.OwnTransform.LocalPosition = new System.Numerics.Vector3(0f, 640f, 0f);
        boss.Panel_Obj!.LocalRotation = System.Numerics.Quaternion.Identity;
        Step();
        return boss;
    }

    /// <summary>Copies the player's local save files into <paramref name="folder"/>.</summary>
    public void CopySaveFilesTo(string folder)
    {
        // Saves are written behind the main thread: the files are whole once the writer is idle.
        Screen.Manager.FinishSaves();
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(Screen.Manager.Services!.LocalFolder!))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>Puts the save files of <paramref name="folder"/> in place and loads the player from them, as a restart does.</summary>
    public void LoadSaveFilesFrom(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(Screen.Manager.Services!.LocalFolder!, Path.GetFileName(file)), overwrite: true);
        bool loaded = false;
        Screen.Manager.Load_UserData(ok => loaded = ok);
        Screen.Pump.Drain();
        Assert.True(loaded, "the saved player loads");
    }

    public void Dispose() => Screen.Dispose();
}
