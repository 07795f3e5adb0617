using DataKit;

namespace Space_Data;

/// <summary>Container of the global managers' abilities, and the manager level-up cost reduction.</summary>
public class Data_ManagerCalc : IContainerCalcParent
{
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

    public void Set_UpdateManagerCostDown()
    {
        if (OnUpdateManagerCostDownAmount is { } f) ManagerCostDown = f();
        OnUpdateManagerCostDown?.Invoke();
    }
}
