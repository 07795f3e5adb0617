using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.State.Facets;

namespace CrystalNebula.Screens.Main;

// The goods counters in the short number format and their arrival effects.
public sealed partial class MainMenuBar
{
    public const int CounterUnitGroups = 1;
    public const int CounterDecimals = 3;

    public required Label Label_Crystal { get; init; }
    public required Label Label_Gas { get; init; }
    public required Label Label_Point { get; init; }
    public required Label Label_Cube { get; init; }
    public required SceneObject Obj_Flash_Gas { get; init; }
    public required SceneObject Obj_Flash_Point { get; init; }
    public required SceneObject Obj_Flash_Cube { get; init; }

    private Action? onGas, onCube, onPoint, onGasEffect, onCubeEffect, onPointEffect;

    /// <summary>
    /// Rewrites the crystal counter from the player's goods (the driver calls it every quarter second). The short text is
    /// written into a buffer, so the label changes, and allocates, only when the text shown changes.
    /// </summary>
    public void UpdateCrystal()
    {
        if (Label_Crystal is not null && Goods() is { } goods) ShowShort(Label_Crystal, goods.Crystal);
    }

    public void UpdateGas()
    {
        if (Label_Gas is not null && Goods() is { } goods) ShowShort(Label_Gas, goods.Gas);
    }

    /// <summary>Writes the value in the counters' short number format, allocating only when the text shown changes.</summary>
    internal static void ShowShort(Label label, DataKit.XInt value)
    {
        Span<char> text = stackalloc char[BuiltInStringTable.ShortNumberRoom];
        if (BuiltInStringTable.TryWrite_ShortNumber(value, CounterUnitGroups, CounterDecimals, text, out int written)) label.SetText(text[..written]);
        else label.Text = BuiltInStringTable.Get_ShortNumber(value, CounterUnitGroups, CounterDecimals);
    }

    public void UpdatePoint()
    {
        if (Label_Point is not null && Goods() is { } goods) Label_Point.Text = BuiltInStringTable.Get_FormatText((int)goods.Point);
    }

    public void UpdateCube()
    {
        if (Label_Cube is not null && Goods() is { } goods) Label_Cube.Text = BuiltInStringTable.Get_FormatText((int)goods.Cube);
    }

    /// <summary>Plays the gas arrival sound and restarts its effect.</summary>
    public void Play_GasEffect() => PlayArrival(Obj_Flash_Gas);

    /// <summary>Plays the point arrival sound and restarts its effect.</summary>
    public void Play_PointEffect() => PlayArrival(Obj_Flash_Point);

    /// <summary>Plays the cube arrival sound and restarts its effect.</summary>
    public void Play_CubeEffect() => PlayArrival(Obj_Flash_Cube);

    private static void PlayArrival(SceneObject? effect)
    {
        PlaySound(SoundNames.GetResources);
        if (effect is null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }

    private void BindGoods()
    {
        if (GameDataManager.Instance is null) return;
        onGas ??= UpdateGas;
        onCube ??= UpdateCube;
        onPoint ??= UpdatePoint;
        onGasEffect ??= Play_GasEffect;
        onPointEffect ??= Play_PointEffect;
        onCubeEffect ??= Play_CubeEffect;
        if (Goods() is { } goods)
        {
            goods.GasUpdate = onGas;
            goods.CubeUpdate = onCube;
            goods.PointUpdate = onPoint;
        }
        IUserData user = GameDataManager.UserData;
        user.AddGasAction = onGasEffect;
        user.AddPointAction = onPointEffect;
        user.AddCubeAction = onCubeEffect;
    }

    /// <summary>
    /// A developer's grant of goods: crystal × 100001, gas + 1000 + 1000 × gas, 1000 points and cubes, then all four
    /// counters. No control of the game reaches it.
    /// </summary>
    internal void Test()
    {
        if (Goods() is null) return;
        GameDataManager.UserData.Set_DeveloperGrant();
        UpdateCrystal();
        UpdateGas();
        UpdatePoint();
        UpdateCube();
    }

    // The goods record keeps its callbacks; only the state manager's arrival actions are taken back, and only
    // while they are still this bar's (a bar made since keeps its own).
    private void OnBarDestroy()
    {
        if (GameDataManager.Instance is null) return;
        IUserData user = GameDataManager.UserData;
        if (user.AddGasAction == onGasEffect) user.AddGasAction = null;
        if (user.AddPointAction == onPointEffect) user.AddPointAction = null;
        if (user.AddCubeAction == onCubeEffect) user.AddCubeAction = null;
    }

    private static User_Goods? Goods() => GameDataManager.Instance is null ? null : GameDataManager.UserData.UserInfo.UserGoods;
}
