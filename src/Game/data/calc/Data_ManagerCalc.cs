using DataKit;

namespace Space_Data;

/// <summary>Container of the global managers' abilities, and the manager level-up cost reduction.</summary>
public class Data_ManagerCalc : IContainerCalcParent
{
    /// <summary>The highest reduction any manager price takes: a reduction of 1 would make prices free or negative.</summary>
    public const float MaxManagerCostDown = 0.99f;

    private MaskFloat _managerCostDown;

    public Func<float>? OnUpdateManagerCostDownAmount;
    public Action? OnUpdateManagerCostDown;

    /// <summary>Fraction taken off manager level-up prices when above 0.</summary>
    public MaskFloat ManagerCostDown
    {
        get => _managerCostDown;
        set
        {
            if ((float)_managerCostDown != (float)value) _managerCostDown = value;
        }
    }

    /// <summary>The reduction the prices use: <see cref="ManagerCostDown"/> held to at most 0.99.</summary>
    public float Get_CappedCostDown() => Math.Min((float)ManagerCostDown, MaxManagerCostDown);

    public void Set_UpdateManagerCostDown()
    {
        if (OnUpdateManagerCostDownAmount is { } f) ManagerCostDown = f();
        OnUpdateManagerCostDown?.Invoke();
    }
}
