using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>How a character who is away at first comes home: on a real-time timer, which their metadata describes.</summary>
public static class CharacterArrival
{
    extension(CharacterDefinition character)
    {
        /// <summary>Zero for a character who is there from the start.</summary>
        public long UnlockTimerSecs => character.GetMeta<long>("unlockTimerSecs");

        public string UnlockTimerKey => character.GetMeta<string>("unlockTimerKey") ?? "";

        /// <summary>Whether the character has such a timer, and it has yet to start or to run out.</summary>
        public bool IsAway(out long remainingMs)
        {
            remainingMs = 0;
            return character.UnlockTimerSecs > 0
                && !TimeManager.Instance.IsTimerComplete(character.UnlockTimerKey, out remainingMs);
        }
    }
}
