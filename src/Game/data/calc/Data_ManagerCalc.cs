using DataKit;

namespace Space_Data;

/// <summary>Container of the global managers' abilities, and the manager level-up cost reduction.</summary>
public class Data_ManagerCalc : IContainerCalcParent
{
    /// <summary>The reduction prices take for one written as 1 or more, which would make them free or negative.</summary>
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

    /// <summary>The reduction the prices use: <see cref="ManagerCostDown"/>, or 0.99 when it is 1 or more.</summary>
    public float Get_CappedCostDown()
    {
        float costDown = ManagerCostDown;
        return costDown >= 1f ? MaxManagerCostDown : costDown;
    }

    public void Set_UpdateManagerCostDown()
    {
        if (OnUpdateManagerCostDownAmount is { } f) ManagerCostDown = f();
        OnUpdateManagerCostDown?.Invoke();
    }
}
