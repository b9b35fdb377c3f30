using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>A bare level, to ask <see cref="LevelManager.IsUnlocked(ILevelUnlockable)"/> about.</summary>
public readonly record struct LevelUnlockable(int LevelUnlock) : ILevelUnlockable;
