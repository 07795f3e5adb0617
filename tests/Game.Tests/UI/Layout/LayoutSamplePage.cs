using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>A page of kit parts laid out right or, by the named fault, wrong, for the layout check's own tests.</summary>
public sealed class LayoutSamplePage : UIPage
{
    public required Button Left { get; init; }

    public required Button Right { get; init; }

    public int Clicks { get; private set; }

    protected override void OnInitForm()
    {
        Left.OnClick.AddListener(() => Clicks++);
        Right.OnClick.AddListener(() => Clicks++);
    }
}
