/*
 * Lets a developer schedule and remove notifications by hand through PushBehaviour. Controls fill
 * the properties, and the buttons' methods read them when pressed. OnCreate must have run before
 * any of these methods, because it sets push.
 */
namespace Halvrin.Tavrune.Client.Sdk.Push;

/// <summary>A developer's panel for notifications: each public method is meant to be bound to a control.</summary>
public sealed class TestBehaviourNode : Component
{
    const int DelaySeconds = 5;

    PushBehaviour push = null!;

    public int count { get; set; }
    public int int1 { get; set; }

    /// <summary>The id to remove.</summary>
    public string param1 { get; set; } = "";

    public string param2 { get; set; } = "";
    public bool show { get; set; }

    public void SetShow(bool value) => show = value;

    public void SetParam1(string value) => param1 = value;

    public void SetParam2(string value) => param2 = value;

    public void Setint1(int value) => int1 = value;

    public void RemoveAllLocalNotification() => push.RemoveAllLocalNotification();

    /// <summary>
    /// param1 must hold a whole number, such as "3"; int.Parse throws on other text.
    /// </summary>
    public void RemoveLocalNotification() => push.RemoveLocalNotification(int.Parse(param1));

    /// <summary>
    /// Uses count as it stands, so pressing twice sends the same id twice.
    /// </summary>
    public void AddLocalNotification() => push.AddLocalNotification(count, $"AddLocalNotification{count}", $"this is{count}", DelaySeconds, "");

    public void AddLocalNotificationByDate()
    {
        // Adding the delay before taking the date apart carries it over: 23:59:58 becomes 00:00:03
        // of the next day.
        var due = DateTime.UtcNow.AddSeconds(DelaySeconds);
        // Raised first, so each press gets a new id: from 0, the first notification is number 1.
        count++;
        push.AddLocalNotificationByDate(
            count, $"AddLocalNotificationByDate{count}", $"this is{count}", due.Year, due.Month, due.Day, due.Hour, due.Minute, due.Second, "", "");
    }

    protected override void OnCreate() => push = PushBehaviour.instance;

    protected override void OnStart() => push.InitByKey(GameEntry.ProjectSetting.BuildInfo.PushAppKey);
}
