namespace Dolcetta.Core.Records;

/// <summary>A local notification, as the platform takes it.</summary>
public record struct NotificationData(
    string NotificationId,
    string NotificationText,
    DateTime FireDate,
    int NotificationShowCount,
    string NotificationTitle,
    string IntentData
);
