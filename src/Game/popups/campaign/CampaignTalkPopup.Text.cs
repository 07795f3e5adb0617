using System.Collections;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Popups.Campaign;

// The talk text and its box: typing with its sound, the next mark, the box's three places, the backdrop's dim.
public sealed partial class CampaignTalkPopup
{
    /// <summary>Put after a speaker's name while it types; empty, the name stands alone on its plate.</summary>
    private const string NameSuffix = "";

    private const float TypingPitch = 1.05f;
    private const float BackBlindAlpha = 0.35f;

    private void Apply_TextBox(Data_CampaignScroll record)
    {
        if (record.OnMsgBox && record.IsMsgBoxTop) Start_IfFree(ref TextBoxTopSlot, Move_TextBoxTop());
        else if (record.OnMsgBox) Start_IfFree(ref TextBoxSlot, Move_TextBox(raise: true));
        else Start_IfFree(ref TextBoxSlot, Move_TextBox(raise: false));
    }

    private void Apply_BackBlind(Data_CampaignScroll record)
    {
        Img_BG.Color = new Color(0, 0, 0, record.OnBackBlind ? (byte)MathF.Round(BackBlindAlpha * 255f) : (byte)0);
    }

    private void Apply_Talk(Data_CampaignScroll record) => Start_IfFree(ref TalkSlot, Type_Talk(record.Key_Subject, record.Key_Desc));

    /// <summary>
    /// Types the speaker line, then the talk, one character per <see cref="TalkTickSpeed"/> with the typing sound
    /// looping, shows both whole, pauses until a motion's length has passed since the typing began, and shows the
    /// next mark. Each typed character makes one short string; a shown line makes none.
    /// </summary>
    private IEnumerator Type_Talk(int subjectNumber, int talkNumber)
    {
        var tick = new WaitForSeconds(TalkTickSpeed);
        TypingTime = 0f;
        string subject = TextOf(subjectNumber);
        if (subject.Length > 0)
        {
            TypingTime += (subject.Length + 3) * TalkTickSpeed;
            subject += NameSuffix;
        }
        string talk = TextOf(talkNumber);
        if (talk.Length > 0) TypingTime += talk.Length * TalkTickSpeed;
        if (SoundManager.IsCreated)
        {
            SoundManager.StopSound(SoundNames.ChannelSE, SoundNames.TalkManager);
            SoundManager.PlaySoundLoop(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.TalkManager, 0f);
            SoundManager.SetSoundPitch(SoundNames.ChannelSE, SoundNames.TalkManager, TypingPitch);
        }
        Set_NameText(string.Empty);
        Set_TalkText(string.Empty);
        for (int n = 1; n < subject.Length; n++)
        {
            Set_NameText(subject[..n]);
            yield return tick;
        }
        Set_NameText(subject);
        for (int m = 1; m < talk.Length; m++)
        {
            Set_TalkText(talk[..m]);
            yield return tick;
        }
        if (SoundManager.IsCreated) SoundManager.EndSoundLoop(SoundNames.ChannelSE, SoundNames.TalkManager);
        Set_TalkText(talk);
        float pause = MathF.Max(0f, TickEndTime - TypingTime);
        if (pause > 0f) yield return new WaitForSeconds(pause);
        Show_NextButton();
    }

    private static void Stop_TypingSound()
    {
        if (SoundManager.IsCreated) SoundManager.StopSound(SoundNames.ChannelSE, SoundNames.TalkManager);
    }

    /// <summary>Moves the box to the raised place, or to the lowered one; a box one tick from the place or beyond it stays.</summary>
    private IEnumerator Move_TextBox(bool raise)
    {
        var box = Trans_TextBox;
        float target = raise ? TextBoxRaisedY : TextBoxHomeY;
        float y0 = box.LocalPosition.Y;
        float dy = (y0 - target) * TickWaitTime / TickEndTime;
        if (raise ? target <= y0 - dy : target >= y0 - dy) return Done();
        return Ticked(() => PlaceAt(box, 0f, box.LocalPosition.Y - dy), () => PlaceAt(box, 0f, target), TickEndTime, TickWaitTime);
    }

    /// <summary>Moves the box to the top place; a box already at or above it stays.</summary>
    private IEnumerator Move_TextBoxTop()
    {
        var box = Trans_TextBox;
        float target = TextBoxTopY;
        float y0 = box.LocalPosition.Y;
        float dy = (y0 - target) * TickWaitTime / TickEndTime;
        if (target <= y0 - dy) return Done();
        return Ticked(() => PlaceAt(box, 0f, box.LocalPosition.Y - dy), () => PlaceAt(box, 0f, target), TickEndTime, TickWaitTime);
    }

    /// <summary>A routine that ends at its first step: a motion with nothing to do.</summary>
    private static IEnumerator Done()
    {
        yield break;
    }

    /// <summary>From now on a tap on the page counts.</summary>
    private void Show_NextButton() => Obj_NextBtn.SetActive(true);

    private void Set_NameText(string text) => Label_Name.Text = text;

    private void Set_TalkText(string text) => Label_Talk.Text = text;

    /// <summary>
    /// The ticked motion all the scene's animations share: a first tick at once, then one every
    /// <paramref name="wait"/> seconds until the elapsed time (grown by <see cref="TickWaitTime"/> per tick) reaches
    /// <paramref name="length"/>, where the exact end is set. A motion whose page is gone stops.
    /// </summary>
    private IEnumerator Ticked(Action tick, Action end, float length, float wait)
    {
        var pause = new WaitForSeconds(wait);
        float elapsed = 0f;
        while (true)
        {
            if (!EngineObject.IsAlive(this)) yield break;
            tick();
            elapsed += TickWaitTime;
            if (elapsed >= length)
            {
                end();
                yield break;
            }
            yield return pause;
        }
    }
}
