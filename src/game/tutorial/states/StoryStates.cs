using Nooklane.Foundation;

namespace Nooklane.Tutorial.States;

public sealed class VisitGrandmaState() : TutorialState(TutorialStep.VisitGrandma)
{
    public const string Granny = "char_granny", Episode = "ep_s1e1";

    public override bool IsComplete() => SaveData.StoryData.CompletedEpisodes.Contains(Episode);
}

public sealed class VisitGrandmaCompleteState() : TutorialStateKeyCompletable(TutorialStep.VisitGrandmaComplete);

/// <summary>A state that watches Zoe's story record, which she has from the end of her first episode.</summary>
public abstract class ZoeState(TutorialStep step) : TutorialState(step)
{
    public const string Zoe = "char_zoe";

    protected SaveData.StoryCharacterData? Record => SaveData.StoryData.Characters.Find(record => record.CharacterId == Zoe);

    public override bool CanStart() => true;
}

/// <summary>
/// Done when Zoe's first episode has been played, or when it has gone out of reach after all: tokens spent elsewhere while Mirla
/// pointed the way would leave the guide waiting for ever, and holding back every other. The map's story token leads to her then.
/// </summary>
public sealed class ZoeUnlockedState() : ZoeState(TutorialStep.ZoeUnlocked)
{
    public override bool IsComplete() => Record is not null || !TutorialScript.CanVisit(Zoe);
}

/// <summary>Complete once Otto has told a first episode, which gives him his story record.</summary>
public sealed class OttoArrivedState() : TutorialState(TutorialStep.OttoArrived)
{
    public const string Otto = "char_otto";

    public override bool CanStart() => true;

    public override bool IsComplete() => SaveData.StoryData.Characters.Exists(record => record.CharacterId == Otto);
}

public sealed class ZoeRewardState() : ZoeState(TutorialStep.ZoeReward)
{
    public const int RewardLevel = 1;

    public override bool IsComplete() => Record?.ClaimedRewards.Contains(RewardLevel) ?? true;
}
