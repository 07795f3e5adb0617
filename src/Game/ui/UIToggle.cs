using CrystalNebula.Core.Base;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;

namespace CrystalNebula.UI;

/// <summary>
/// A check box: a tap on its object (through the object's <see cref="UIEventTriggerHelper"/>) turns it over, with
/// the button sound; <see cref="Img_Check"/> shows while it is on.
/// </summary>
public sealed class UIToggle : UIElement
{
    private bool isOn;

    /// <summary>The tick, shown while on.</summary>
    public Image? Img_Check;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            if (Img_Check is { } tick) tick.SceneObject.SetActive(value);
        }
    }

    protected override void OnCreated() => Init();

    protected override void OnInit()
    {
        if (Img_Check is { } tick) tick.SceneObject.SetActive(isOn);
        SceneObject.GetPart<UIEventTriggerHelper>()?.AddClickEvent(_ =>
        {
            EffectSound.Play(SoundNames.ButtonBasic);
            IsOn = !IsOn;
        });
    }
}
