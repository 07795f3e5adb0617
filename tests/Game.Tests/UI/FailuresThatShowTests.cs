using CrystalNebula.Core.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>A failed set-up is logged; a replaced or mismatched channel handler is answered, not logged.</summary>
[Collection(UiCollection.Name)]
public sealed class FailuresThatShowTests : IDisposable
{
    private readonly UiScene scene = new() { ExpectLoggedProblems = true };

    public void Dispose() => scene.Dispose();

    private enum Key { Count = 1 }

    private sealed class Bound : UIForm
    {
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
        return root.SceneObject.AddPart(new Bound { Throw = broken });
    }

    /// <summary>A set-up that throws is answered false and logged, and the next showing tries again.</summary>
    [Fact]
    public void A_set_up_that_throws_is_logged_and_tried_again()
    {
        var form = Make(broken: true);
        form.SetActive(true);
        Assert.False(form.IsFormInited);
        Assert.Contains("failed to set up", Assert.Single(scene.Engine.Log.Errors).Message);
        form.Throw = false;
        form.SetActive(true);
        Assert.True(form.IsFormInited);
    }

    /// <summary>A second bind replaces the first in silence, and a value the handler does not take calls nothing.</summary>
    [Fact]
    public void Replacing_a_channel_handler_and_sending_it_the_wrong_value_are_not_reported()
    {
        var form = Make();
        var got = new List<string>();
        form.BindUpdateValue(Key.Count, (int v) => got.Add("first " + v));
        form.BindUpdateValue(Key.Count, (int v) => got.Add("second " + v));
        form.UpdateValue(Key.Count, "text");
        form.UpdateValue(Key.Count, 3);
        Assert.Equal(["second 3"], got);
        Assert.Empty(scene.Engine.Log.Warnings);
    }
}
