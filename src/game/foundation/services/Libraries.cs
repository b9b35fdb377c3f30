namespace Nooklane.Foundation;

/// <summary>Where a social network's library would be started.</summary>
[Dormant("Empty: no social network's library is connected.")]
public sealed class FBManager : Component;

/// <summary>Where the library behind analytics and crash reports would be started.</summary>
[Dormant("Empty: no library for analytics or crash reports is connected.")]
public sealed class FirebaseManager : Component;
