using CrystalNebula.Core.UI;

namespace CrystalNebula.Game.Tests.Core.UI;

public enum DialogReport { Ok = 1, Cancel = 2, Background = 3 }

public enum DialogUpdate { Subject = 1, Count = 2, Flag = 3, GalaxyMove = 10 }

/// <summary>Another enumeration whose member shares the number 10 with <see cref="DialogUpdate.GalaxyMove"/>.</summary>
public enum OtherUpdate { GalaxyMove = 10 }

/// <summary>A form that writes each step of its life into a shared journal and binds a text update in its set-up.</summary>
public class JournalForm : ListForm
{
    public List<string> Journal { get; set; } = new();
    public int InitFailuresLeft { get; set; }
    public string? Subject { get; private set; }

    protected override void OnInit()
    {
        Journal.Add("init");
        if (InitFailuresLeft-- > 0) throw new InvalidOperationException("set-up failed");
    }

    protected override void OnInitForm()
    {
        Journal.Add("form");
        BindUpdateValue(DialogUpdate.Subject, (string text) => Subject = text);
        OnEnableEvent = _ => Journal.Add("enable");
        OnDisableEvent = _ => Journal.Add("disable");
    }

    protected override void OnCreated()
    {
        Journal.Add("created");
        base.OnCreated();
    }

    public void ClickOk() => Report(DialogReport.Ok);
}

public sealed class JournalPage : UIPage
{
    public List<string> Journal { get; } = new();

    protected override void OnInitForm()
    {
        OnEnableEvent = _ => Journal.Add("enable");
        OnDisableEvent = _ => Journal.Add("disable");
    }
}
