namespace Nooklane.Foundation;

/// <summary>Where a social network's library would be started.</summary>
public sealed class FBManager : Component;

/// <summary>Where the library behind analytics and crash reports would be started.</summary>
public sealed class FirebaseManager : Component;
