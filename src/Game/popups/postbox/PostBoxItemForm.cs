using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Store;

namespace CrystalNebula.Popups.PostBox;

/// <summary>
/// One post of the player in the post box: a goods post (its goods icon, subject and text with the amount, and the
/// time left before it expires) or a message post (subject and text). While a post with an expiry is shown the cell
/// counts its time down, once an hour from a day left and twice a second below; an expired post is removed from the
/// player's posts and the window rebuilds its list. Posts are listed and expire; a tap on one only answers with its sound.
/// </summary>
public sealed partial class PostBoxItemForm : ListForm
{
    private static readonly TimeSpan OneDay = TimeSpan.FromDays(1), OneHour = TimeSpan.FromHours(1);

    public required Image Img_Item { get; init; }
    public required SceneObject Post_InfoCost { get; init; }
    public required UILabelText Label_Cost_Subject { get; init; }
    public required UILabelText Label_Cost_Desc { get; init; }
    public required SceneObject Label_Cost_RemainTime { get; init; }
    public required Label Label_Cost_Time { get; init; }
    public required SceneObject Post_InfoMsg { get; init; }
    public required UILabelText Label_Msg_Subject { get; init; }
    public required UILabelText Label_Msg_Desc { get; init; }
    public required SceneObject Label_Msg_RemainTime { get; init; }
    public required SceneObject Label_Msg_Time { get; init; }
    public required UIEventTriggerHelper Btn_PostInfo { get; init; }

    private readonly PageLink<PostBoxPopup> window = new(WindowKind.PopPostBox);
    private readonly WaitForSeconds hourWait = new(3600f), halfSecondWait = new(0.5f);
    private TaskSlot TimeRoutine;

    /// <summary>The post shown; none before the first <see cref="Work"/>.</summary>
    public User_PostBox? CurrentPost { get; private set; }

    /// <summary>Time left until the post expires, as last written.</summary>
    public TimeSpan RemainTime { get; private set; }

    /// <summary>Shows a post; anything else changes nothing.</summary>
    public override void Work(object? item)
    {
        if (item is User_PostBox post) Set_Post(post);
    }

    /// <summary>Shows the post and starts its countdown again.</summary>
    public void Set_Post(User_PostBox post)
    {
        CurrentPost = post;
        UILabelText subject, desc;
        if (post.CostType != E_CostType.None)
        {
            Post_InfoMsg.SetActive(false);
            Post_InfoCost.SetActive(true);
            Label_Cost_RemainTime.SetActive(Has_EndTime());
            Label_Cost_Time.SceneObject.SetActive(true);
            Img_Item.Sprite = ResourceItemCatalog.Instance?.Get_Item(GameSprites.Icon, GoodsNameHelper.GetCostIconName(post.CostType));
            Img_Item.SceneObject.SetActive(true);
            (subject, desc) = (Label_Cost_Subject, Label_Cost_Desc);
        }
        else
        {
            Post_InfoMsg.SetActive(true);
            Post_InfoCost.SetActive(false);
            Label_Msg_RemainTime.SetActive(false);
            Label_Msg_Time.SetActive(false);
            Img_Item.SceneObject.SetActive(false);
            (subject, desc) = (Label_Msg_Subject, Label_Msg_Desc);
        }
        subject.Label_Number = post.Key_Subject;
        desc.Label_Number = post.Key_Desc;
        Start_Countdown();
    }

    /// <summary>The post has an expiry and the clock is set.</summary>
    public bool Has_EndTime() => CurrentPost?.InvalidTime is not null && GameDataManager.SyncTime != DateTime.MaxValue;

    /// <summary>Stops the running countdown; starts a new one, or, while hidden or without an expiry, writes the time once.</summary>
    public void Start_Countdown()
    {
        TickScheduler.StopTask(ref TimeRoutine);
        if (!SceneObject.ActiveInHierarchy || !Has_EndTime())
        {
            Set_TimeLabel();
            return;
        }
        TickScheduler.RestartTask(ref TimeRoutine, RenewPostTime());
    }

    /// <summary>Writes the time left, or removes the expired post and has the window rebuild its list.</summary>
    public void Set_TimeLabel() => WriteTime();

    protected override void OnInitForm()
    {
        OnEnableEvent = _ => Start_Countdown();
        OnDisableEvent = _ => TickScheduler.StopTask(ref TimeRoutine);
        Btn_PostInfo.AddScrollRectEvent((IsParent as ScrollListView)?.ScrollView);
        Btn_PostInfo.AddTriggerEvent(PointerEventKind.PointerClick, OnPostClick);
        Label_Cost_Subject.Set_CustomText = FormatAmount;
        Label_Cost_Desc.Set_CustomText = FormatAmount;
    }

    /// <summary>The countdown: the time, then an hour's or half a second's wait, until the post is gone.</summary>
    private IEnumerator RenewPostTime()
    {
        if (!Has_EndTime()) yield break;
        while (CurrentPost is not null && IsAttached && !IsDestroyed)
        {
            if (!WriteTime()) yield break;
            yield return RemainTime >= OneDay ? hourWait : halfSecondWait;
        }
    }

    /// <summary>False when the post expired and was removed.</summary>
    private bool WriteTime()
    {
        if (CurrentPost is not { InvalidTime: { } end } post)
        {
            Label_Cost_Time.Text = string.Empty;
            return true;
        }
        DateTime now = GameDataManager.SyncTime;
        if (end < now)
        {
            GameDataManager.PostData.Set_PostDelete(post.IDX);
            window.Page?.Set_Post_ListBox();
            return false;
        }
        RemainTime = end - now;
        Label_Cost_Time.Text = RemainTime >= OneDay ? BuiltInStringTable.Get_TimeText_DH(RemainTime)
            : RemainTime >= OneHour ? BuiltInStringTable.Get_TimeText_HMS(RemainTime)
            : BuiltInStringTable.Get_TimeText_MS(RemainTime);
        return true;
    }

    private string FormatAmount(int number, string text) =>
        CurrentPost is { CostType: E_CostType.Cube or E_CostType.Point } post ? GameUtil.FormatText(text, (int)post.Cost_Int) : text;

    private void OnPostClick(PointerEventData data) => PopupSound.Play(SoundNames.ButtonBasic);
}
