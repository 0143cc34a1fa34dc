using Corvane.Core;
using Spider.Desktop.Platform;
using Spider.Platform;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>A reminder handed to a real notification daemon on a private session bus.</summary>
public sealed class ReminderDeliveryTests
{
    [XvfbFact]
    public void AReminderReachesTheNotificationDaemon()
    {
        using var display = new XDisplay(640, 480);
        using var daemon = new NotificationDaemon(display);
        var background = new ManualBackgroundRunner();
        using var engine = new Engine(new ManualClock(), background: background);
        var notifier = new DesktopNotifier(engine, "spider", daemon.Address);

        notifier.Show(new Reminder(DateTime.Now, "Spider Solitaire", "Today's challenge is waiting"));
        background.RunPending();

        Assert.Contains("Today's challenge is waiting", daemon.Shown(), StringComparison.Ordinal);
    }
}
