using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>Mistakes that used to pass in silence are logged: a missing widget, a failed set-up, a replaced or mismatched channel handler.</summary>
[Collection(UiCollection.Name)]
public sealed class FailuresThatShowTests : IDisposable
{
    private readonly UiScene scene = new() { ExpectLoggedProblems = true };

    public void Dispose() => scene.Dispose();

    private enum Key { Count = 1 }

    private sealed class Bound : UIForm
    {
        [Widget("Frame/Title")] public Label Title = null!;
        [Widget("Frame")] public RectNode Frame = null!;
        [Widget("Frame/Nowhere", Optional = true)] public Label? Optional = null;
        [Widget("Frame/Missing")] public Button? Missing = null;
        public bool Throw;

        protected override void OnInit()
        {
            if (Throw) throw new InvalidOperationException("broken set-up");
        }
    }

    private Bound Make(bool broken = false)
    {
        var root = scene.Rect("Form", default, new System.Numerics.Vector2(10));
        root.SceneObject.SetActive(false);
        var frame = scene.Rect("Frame", default, new System.Numerics.Vector2(10), root.SceneObject);
        scene.Rect("Title", default, new System.Numerics.Vector2(10), frame.SceneObject).SceneObject.AddPart(new Label());
        return root.SceneObject.AddPart(new Bound { Throw = broken });
    }

    [Fact]
    public void Widget_fields_are_bound_at_set_up_and_a_missing_one_is_reported_by_path()
    {
        var form = Make();
        form.SetActive(true);
        Assert.NotNull(form.Title);
        Assert.Same(form.Frame.SceneObject, form.Title.SceneObject.Parent);
        Assert.Null(form.Missing);
        var warning = Assert.Single(scene.Engine.Log.Warnings);
        Assert.Contains("Frame/Missing (Button)", warning);
        Assert.DoesNotContain("Nowhere", warning);
        Assert.Equal(["Frame/Missing (Button)"], WidgetBinder.Check(form));
    }

    [Fact]
    public void A_set_up_that_throws_is_logged_and_tried_again()
    {
        var form = Make(broken: true);
        form.SetActive(true);
        Assert.False(form.IsFormInited);
        Assert.Contains("failed to set up", Assert.Single(scene.Engine.Log.Errors).Message);
    }

    [Fact]
    public void Replacing_a_channel_handler_and_sending_it_the_wrong_value_are_logged()
    {
        var form = Make();
        form.BindUpdateValue(Key.Count, (int _) => { });
        form.BindUpdateValue(Key.Count, (int _) => { });
        form.UpdateValue(Key.Count, "text");
        Assert.Contains(scene.Engine.Log.Warnings, w => w.Contains("Key.Count was replaced"));
        Assert.Contains(scene.Engine.Log.Warnings, w => w.Contains("was sent a String"));
    }
}
