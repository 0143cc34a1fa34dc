using Spider.Logic;

namespace Spider.Scenes;

/// <summary>
/// The platform services start-up calls on: the server clock, adverts, analytics and reminder
/// notifications. Each does nothing until the platform layer that provides it sets it.
/// </summary>
public sealed class StartupServices
{
    /// <summary>Today by the server clock, or none while the server is not reachable.</summary>
    public Func<Date?> ServerToday { get; set; } = () => null;

    public Action InitAdverts { get; set; } = () => { };

    public Action InitAnalytics { get; set; } = () => { };

    /// <summary>Shows (true) or hides (false) the banner advert.</summary>
    public Action<bool> ShowBanner { get; set; } = _ => { };

    public Action ClearNotifications { get; set; } = () => { };

    /// <summary>The file dialog for the player's own pictures; none until the host has one.</summary>
    public IPhotoPicker PhotoPicker { get; set; } = NoPhotoPicker.Instance;

    public Action ScheduleNotifications { get; set; } = () => { };

    /// <summary>Removes every scheduled reminder and schedules them afresh.</summary>
    public void RescheduleNotifications()
    {
        ClearNotifications();
        ScheduleNotifications();
    }
}
