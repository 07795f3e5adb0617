using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using Space_Data;

namespace CrystalNebula.Screens.Characters;

// The four affection hearts with their gauge, and the heart detail: one part heart for each input of a manager's
// desirability (its planet's level, its own level, the time it was shown), each with a mark once full.
public sealed partial class ManagerInfoForm
{
    /// <summary>Desirability at which the second, third and fourth heart is reached.</summary>
    public static readonly int[] HeartSteps = [34, 67, 100];

    /// <summary>A ship girl's level at which the second, third and fourth heart is reached.</summary>
    public static readonly int[] ShipGirlHeartSteps = [6, 11, 16];

    public const float ShipGirlGaugeStep = 0.0625f;

    /// <summary>The part hearts of the bound manager; nothing without one.</summary>
    public void UpdateHeart()
    {
        if (ManagerRecord is not { } manager) return;
        float time = manager.TotalDisplayTime;
        float planetFill, levelFill, timeFill;
        bool planetMark;
        int level = manager.ManagerLevel;
        if (manager.IsGlobal)
        {
            planetFill = 1f;
            levelFill = !manager.Unlock ? 0f : level <= 19 ? level / 20f : 1f;
            timeFill = time < 86400f ? time / 86400f : 1f;
            planetMark = true;
        }
        else
        {
            int planetLevel = (manager as Data_Manager)?.Planet?.PlanetLevel ?? 0;
            planetFill = !manager.Unlock ? 0f : planetLevel <= 999 ? planetLevel / 1000f : 1f;
            levelFill = !manager.Unlock ? 0f : level <= 14 ? level / 15f : 1f;
            timeFill = time < 64800f ? time / 64800f : 1f;
            planetMark = manager.Unlock && planetFill >= 1f;
        }
        Img_PlanetLvHeart.FillAmount = planetFill;
        Img_ManagerLvHeart.FillAmount = levelFill;
        Img_TimeHeart.FillAmount = timeFill;
        Obj_PlanetLvHeart.SetActive(planetMark);
        Obj_ManagerLvHeart.SetActive(manager.Unlock && levelFill >= 1f);
        Obj_TimeHeart.SetActive(timeFill >= 1f);
    }

    /// <summary>The four hearts and the gauge; the costume cells run it after a purchase.</summary>
    public void UpdateDesirability()
    {
        if (ManagerRecord is { Unlock: true } manager)
        {
            int d = manager.DesirabilityLv;
            SetHearts(d, HeartSteps, GameSprites.HeartManagerOn, GameSprites.HeartManagerOff, d / 100f);
        }
        else if (ShipGirlRecord is not null && UserShipGirlRecord is { } owned)
        {
            int level = owned.Lv;
            SetHearts(level, ShipGirlHeartSteps, GameSprites.HeartGirlOn, GameSprites.HeartGirlOff, MathF.Min(level * ShipGirlGaugeStep, 1f));
        }
        else if (ManagerRecord is not null || ShipGirlRecord is not null)
        {
            Set_LockedHearts();
        }
    }

    /// <summary>How many of the four hearts a value reaches: the first always, then one per step reached.</summary>
    public static int HeartsReached(int value, int[] steps)
    {
        int n = 1;
        for (int i = 0; i < steps.Length; i++)
            if (value >= steps[i]) n++;
        return n;
    }

    private void SetHearts(int value, int[] steps, string on, string off, float fill)
    {
        int reached = HeartsReached(value, steps);
        var onSprite = CharacterArt.Sprite(GameSprites.Ui, on);
        var offSprite = CharacterArt.Sprite(GameSprites.Ui, off);
        SetHeart(IMG_Heart01, reached >= 1 ? onSprite : offSprite);
        SetHeart(IMG_Heart02, reached >= 2 ? onSprite : offSprite);
        SetHeart(IMG_Heart03, reached >= 3 ? onSprite : offSprite);
        SetHeart(IMG_Heart04, reached >= 4 ? onSprite : offSprite);
        if (IMG_Guage is null) return;
        IMG_Guage.SceneObject.SetActive(true);
        IMG_Guage.FillAmount = fill;
    }

    private void Set_LockedHearts()
    {
        var locked = CharacterArt.Sprite(GameSprites.Ui, ShipGirlRecord is not null ? GameSprites.HeartGirlLock : GameSprites.HeartManagerLock);
        SetHeart(IMG_Heart01, locked);
        SetHeart(IMG_Heart02, locked);
        SetHeart(IMG_Heart03, locked);
        SetHeart(IMG_Heart04, locked);
        IMG_Guage.SceneObject.SetActive(false);
    }

    private static void SetHeart(Image? heart, Sprite? sprite)
    {
        if (heart is not null) heart.Sprite = sprite;
    }

    /// <summary>How many hearts are shown reached now, for screens and tests.</summary>
    public int ShownHearts
    {
        get
        {
            var on = CharacterArt.Sprite(GameSprites.Ui, ShipGirlRecord is not null ? GameSprites.HeartGirlOn : GameSprites.HeartManagerOn);
            int n = 0;
            if (IMG_Heart01.Sprite == on) n++;
            if (IMG_Heart02.Sprite == on) n++;
            if (IMG_Heart03.Sprite == on) n++;
            if (IMG_Heart04.Sprite == on) n++;
            return n;
        }
    }

    public float GaugeFill => IMG_Guage is { } gauge && gauge.SceneObject.ActiveSelf ? gauge.FillAmount : -1f;
}
