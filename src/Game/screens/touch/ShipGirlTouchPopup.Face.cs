/*
 * Swaps the sprite of IMG_Face through two routines that share CurrentCondition. ChangeFace
 * records the new condition at once and starts FaceChangeRoutine, whose picture follows after the
 * wait from GetFaceWait. BlinkRoutine runs beside it from the page's enabling to its disabling and
 * reads CurrentCondition to decide whether to blink.
 */
using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using Space_Data;

namespace CrystalNebula.Screens.Touch;

// The face: a change of condition closes the eyes for that condition's time and then shows its face; the basic
// face blinks now and then. Closed eyes of their own (CloseEyes) show at once.
public sealed partial class ShipGirlTouchPopup
{
    private void ChangeFace(E_TalkCondition condition)
    {
        // Asking again for the current condition neither restarts its wait nor closes the eyes a
        // second time.
        if (condition == CurrentCondition) return;
        CurrentCondition = condition;
        if (condition == E_TalkCondition.CloseEyes)
        {
            SetFaceSprite(E_TalkCondition.CloseEyes);
            return;
        }
        TickScheduler.RestartTask(ref FaceHandle, FaceChangeRoutine(condition, GetFaceWait(condition)));
    }

    private IEnumerator FaceChangeRoutine(E_TalkCondition condition, WaitForSeconds wait)
    {
        if (IMG_Face is not null) IMG_Face.Sprite = Sprite_Face_CloseEyes;
        yield return wait;
        SetFaceSprite(condition);
    }

    /// <summary>Between blinks a random wait; a blink only while the face is the basic one.</summary>
    private IEnumerator BlinkRoutine()
    {
        var open = new WaitForSeconds(0f);
        while (true)
        {
            // NextDouble stays below 1, so the wait runs from Min_Blinked up to Max_Blinked: with
            // 40 and 60, a draw of 0.5 gives 50 seconds.
            open.Seconds = Min_Blinked + (Max_Blinked - Min_Blinked) * (float)Random.NextDouble();
            yield return open;
            // Another face skips this blink and draws a whole new wait.
            if (CurrentCondition != E_TalkCondition.Basic) continue;
            if (IMG_Face is not null) IMG_Face.Sprite = Sprite_Face_CloseEyes;
            yield return GetFaceWait(E_TalkCondition.Basic);
            if (IMG_Face is not null) IMG_Face.Sprite = Sprite_Face_Basic;
        }
    }

    private void SetFaceSprite(E_TalkCondition condition)
    {
        Sprite? sprite = condition switch
        {
            E_TalkCondition.Basic => Sprite_Face_Basic,
            E_TalkCondition.Shy => Sprite_Face_Shy,
            E_TalkCondition.Happy => Sprite_Face_Happy,
            E_TalkCondition.Angry => Sprite_Face_Angry,
            E_TalkCondition.Sad => Sprite_Face_Sad,
            E_TalkCondition.Face999 => Sprite_Face_Face999,
            E_TalkCondition.CloseEyes => Sprite_Face_CloseEyes,
            _ => null,
        };
        // A condition without a sprite leaves the picture as it is.
        if (sprite is not null && IMG_Face is not null) IMG_Face.Sprite = sprite;
    }

    private WaitForSeconds GetFaceWait(E_TalkCondition condition)
    {
        // The order must match the indexes below and the array built in OnInitForm; a copy starts
        // with an empty array.
        if (FaceWaits.Length < 6) FaceWaits = [new(DefaultTime), new(BasicTime), new(ShyTime), new(HappyTime), new(AngryTime), new(SadTime)];
        return condition switch
        {
            E_TalkCondition.Basic => FaceWaits[1],
            E_TalkCondition.Shy => FaceWaits[2],
            E_TalkCondition.Happy => FaceWaits[3],
            E_TalkCondition.Angry => FaceWaits[4],
            E_TalkCondition.Sad => FaceWaits[5],
            _ => FaceWaits[0],
        };
    }
}
