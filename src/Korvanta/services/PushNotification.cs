namespace Korvanta;

/// <summary>The part of a push message meant to be shown: a title and a body.</summary>
public sealed record PushNotification(string Title, string Body);
