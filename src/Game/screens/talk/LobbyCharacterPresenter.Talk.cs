using System.Collections;
using System.Globalization;
using CrystalNebula.Core.Base;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Screens.Talk;

// Talk level bands, talk lines, the typewriter and the idle and display-time loops.
public sealed partial class LobbyCharacterPresenter
{
    /// <summary>
    /// Recomputes the band of the character on screen and, when it changed or <paramref name="force"/> is set, selects
    /// its talk lines: a manager's for the costume it wears (reporting a full heart at <see cref="F_TalkLevel.Trippy"/>),
    /// a ship girl's for every costume.
    /// </summary>
    public void Set_DesirabilityLv(bool force)
    {
        if (ManagerInfo is { } manager)
        {
            var band = Get_ManagerTalkLevel();
            if (band == CurrentTalkLevel && !force) return;
            CurrentTalkLevel = band;
            if (band == F_TalkLevel.Trippy) manager.CheckHeart();
            int costume = manager.Key_SelectCostume;
            GameDataManager.TalkData.Set_TalkInfo(manager.IDX, unchecked((F_CostumeType)(1 << ((costume - 1) & 31))));
        }
        else if (ShipGirlInfo is { } girl)
        {
            var band = Get_ShipGirlTalkLevel();
            if (band == CurrentTalkLevel && !force) return;
            CurrentTalkLevel = band;
            GameDataManager.TalkData.Set_TalkInfo(girl.IDX, F_CostumeType.None);
            World.Log.Info(((int)girl.IDX).ToString(CultureInfo.InvariantCulture) + " talk costume " + F_CostumeType.None);
        }
    }

    /// <summary>
    /// Starts a random line of <paramref name="type"/> in the current band, replacing the line being typed or held;
    /// without a line or a view it only records the time of the request.
    /// </summary>
    public void SetTalk(E_TalkType type)
    {
        var line = GameDataManager.TalkData.Get_TalkRandom(type, CurrentTalkLevel);
        if (line is not null && Touch is { } touch)
        {
            TickScheduler.StopTask(ref TalkRoutine);
            touch.Set_Action(line.ActionType);
            touch.Set_Talk(line.TalkCondition);
            TickScheduler.RestartTask(ref TalkRoutine, Run_Talk(line.Key_TextTalkDesc));
        }
        LastTalkTime = GameTime;
    }

    /// <summary>Desirability 0 to 33 <c>Normal</c>, to 66 <c>LittleGood</c>, to 99 <c>Fine</c>, 100 <c>Trippy</c>.</summary>
    private F_TalkLevel Get_ManagerTalkLevel() => ManagerInfo?.DesirabilityLv switch
    {
        >= 0 and <= 33 => F_TalkLevel.Normal,
        >= 34 and <= 66 => F_TalkLevel.LittleGood,
        >= 67 and <= 99 => F_TalkLevel.Fine,
        100 => F_TalkLevel.Trippy,
        _ => F_TalkLevel.None,
    };

    /// <summary>Her level × 6.25 as a share, truncated and capped at 100: to 25 <c>Normal</c>, to 50, to 75, then <c>Trippy</c>.</summary>
    private F_TalkLevel Get_ShipGirlTalkLevel()
    {
        if (ShipGirlInfo is not { } girl || GameDataManager.ShipGirlData.Get_UserShipGirl(girl.IDX) is not { } owned || owned.Lv <= 0)
            return F_TalkLevel.None;
        int share = Math.Min((int)(owned.Lv * 0.0625f * 100f), 100);
        return share switch
        {
            <= 25 => F_TalkLevel.Normal,
            <= 50 => F_TalkLevel.LittleGood,
            <= 75 => F_TalkLevel.Fine,
            _ => F_TalkLevel.Trippy,
        };
    }

    /// <summary>
    /// The typewriter: one more text element every <see cref="WaitLetter"/> with the typing sound looping, the whole
    /// text held <see cref="WaitHold"/>, then the talk ends. Stepping by text elements keeps surrogate pairs and
    /// combining marks whole. An empty text ends the talk at once.
    /// </summary>
    private IEnumerator Run_Talk(int textNumber)
    {
        string text = GameDataManager.TextData.Get_Text(textNumber);
        if (text.Length == 0)
        {
            IsSpeeching = false;
            Touch?.Set_EndTalk();
            yield break;
        }
        SoundManager.StopSound(SoundNames.ChannelSE, SoundNames.TalkManager);
        SoundManager.PlaySoundLoop(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.TalkManager, 0f);
        SoundManager.SetSoundPitch(SoundNames.ChannelSE, SoundNames.TalkManager, 1.05f);
        IsSpeeching = true;
        Touch?.Set_Speech(string.Empty, false);
        yield return WaitLetter;
        int[] elements = StringInfo.ParseCombiningCharacters(text);
        for (int n = 1; n < elements.Length; n++)
        {
            Touch?.Set_Speech(text[..elements[n]], true);
            yield return WaitLetter;
        }
        SoundManager.EndSoundLoop(SoundNames.ChannelSE, SoundNames.TalkManager);
        Touch?.Set_Speech(text, false);
        yield return WaitHold;
        IsSpeeching = false;
        Touch?.Set_EndTalk();
    }

    /// <summary>Every <see cref="WaitLoop"/>: an idle line once <see cref="IdleDelay"/> has passed since the last talk request.</summary>
    private IEnumerator Run_IdleTalk()
    {
        while (true)
        {
            if (GameTime >= LastTalkTime + IdleDelay)
            {
                SetTalk(E_TalkType.Idle);
                IdleDelay = RandomRange(IdleDelayMin, IdleDelayMax);
            }
            yield return WaitLoop;
        }
    }

    /// <summary>Every <see cref="WaitLoop"/>: adds the time on screen to the manager's total and re-evaluates its band.</summary>
    private IEnumerator Run_DisplayTime(Data_ManagerInfo manager)
    {
        float start = GameTime;
        yield return WaitLoop;
        while (true)
        {
            float now = GameTime;
            manager.TotalDisplayTime += now - start;
            start = now;
            Instance?.Set_DesirabilityLv(false);
            yield return WaitLoop;
        }
    }
}
