using CrystalNebula.Engine.Scene;
using CrystalNebula.Platform;
using CrystalNebula.State;
using CrystalNebula.Text;

namespace CrystalNebula.App;

/// <summary>Puts the platform bridge into the scene: the game service client, the advert player and the event reporter.</summary>
public static class PlatformStartup
{
    /// <summary>
    /// Makes each of the three on a child of <paramref name="parent"/> unless one is registered already, binds the
    /// client's sign-in steps to the game driver's intro panel and hands the client to <paramref name="manager"/>; a
    /// second call changes nothing. Answers the client.
    /// </summary>
    public static PlatformServices Install(SceneObject parent, GameDataManager? manager)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var client = PlatformServices.BeInstanced ? PlatformServices.Instance! : parent.CreateChild(nameof(PlatformServices)).AddPart(new PlatformServices());
        if (!AdController.BeInstanced) parent.CreateChild(nameof(AdController)).AddPart(new AdController());
        if (!PurchaseEventReporter.BeInstanced) parent.CreateChild(nameof(PurchaseEventReporter)).AddPart(new PurchaseEventReporter());
        client.ShowStepEvent = ShowStep;
        if (manager is not null) manager.PlatformServices = client;
        return client;
    }

    private static void ShowStep(int localText)
    {
        if (GameMain.Instance is { } main) main.Intro_ProgressingState(BuiltInStringTable.ShownWord(localText), true);
    }
}
