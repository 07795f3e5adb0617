using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.UI;

/// <summary>
/// One tab of a tab strip. Its <see cref="TabControl"/> sets itself here when it is first set up and marks the
/// button selected or not through <see cref="ButtonUpdate"/>; a click on <see cref="Btn_Tab"/> asks the control to
/// switch to <see cref="TabNumber"/>. The looks are settings of whoever builds the button: in
/// <see cref="UI.TabChangeMode.Image"/> mode the two images are shown and hidden by their objects' active flags,
/// so they sit on child objects, not on the button's own. The button keeps no selection of its own.
/// </summary>
public sealed class TabButton : ListForm
{
    /// <summary>The tab this button stands for; several buttons may share one.</summary>
    public int TabNumber;

    /// <summary>The touch area; without one the button cannot be clicked.</summary>
    public UIEventTriggerHelper? Btn_Tab;

    public TabChangeMode TabChangeMode;

    public Image? Img_Base;

    /// <summary>Shown only while selected, in <see cref="UI.TabChangeMode.Image"/> mode.</summary>
    public Image? Img_Select;

    public Sprite? Sprite_Select;

    public Sprite? Sprite_UnSelect;

    public Color Col_Select = Color.White;

    public Color Col_UnSelect = Color.White;

    /// <summary>The control that owns the button; written by that control.</summary>
    public TabControl? TabControl { get; set; }

    /// <summary>Shows the button selected or not, as its <see cref="TabChangeMode"/> says; a missing image is skipped.</summary>
    public void ButtonUpdate(bool selected)
    {
        switch (TabChangeMode)
        {
            case TabChangeMode.Image:
                if (EngineObject.IsAlive(Img_Select)) Img_Select.SceneObject.SetActive(selected);
                if (EngineObject.IsAlive(Img_Base)) Img_Base.SceneObject.SetActive(!selected);
                break;
            case TabChangeMode.Sprite:
                if (EngineObject.IsAlive(Img_Base)) Img_Base.Sprite = selected ? Sprite_Select : Sprite_UnSelect;
                break;
            case TabChangeMode.Color:
                DoSelect_ColorBase(selected);
                break;
        }
    }

    /// <summary>Tints the base image with the selected or the unselected colour, whatever the mode.</summary>
    public void DoSelect_ColorBase(bool selected)
    {
        if (EngineObject.IsAlive(Img_Base)) Img_Base.Color = selected ? Col_Select : Col_UnSelect;
    }

    /// <summary>Switches the touch area on or off; writes nothing when it already is.</summary>
    public void Active_BtnClick(bool enable)
    {
        if (EngineObject.IsAlive(Btn_Tab) && Btn_Tab.Enabled != enable) Btn_Tab.Enabled = enable;
    }

    protected override void OnInitForm()
    {
        if (EngineObject.IsAlive(Btn_Tab)) Btn_Tab.AddTriggerEvent(PointerEventKind.PointerClick, OnTabClick);
    }

    private void OnTabClick(PointerEventData data)
    {
        if (EngineObject.IsAlive(TabControl)) TabControl.TabWork(TabNumber);
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Btn_Tab = map.Map(Btn_Tab);
        Img_Base = map.Map(Img_Base);
        Img_Select = map.Map(Img_Select);
        TabControl = map.Map(TabControl);
    }
}
