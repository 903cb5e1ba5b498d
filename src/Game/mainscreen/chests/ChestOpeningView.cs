/*
 * Plays a chest's opening as a chain of routines. Init resets the controls, spawns the chest and
 * plays its first clip, whose end starts Reveal. Reveal brings out the big cards one at a time,
 * with a tap between them, and then starts LayItems for the grid. Skip stops the routines and goes
 * straight to LayItems. The steps share the chest, its animation track, the tap flag and the
 * closing callback, so Init must come first.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>What lies behind the cards in one phase of a chest's opening.</summary>
public sealed record ChestBackdrop(Sprite Background, Sprite Shine, float TilingMultiplier, float TilingAlpha);

/// <summary>Plays a chest that has been paid already: it opens, gives up its cards one by one, and lays them all out.</summary>
public sealed partial class ChestOpeningView : Component
{
    const string SoundRoutine = "ChestOpenSoundDelayedTrigger";

    internal ChestOpeningItemFactory itemFactory = null!;
    internal Button backgroundButton = null!;
    internal Button skipButton = null!;
    internal SceneObject itemCounter = null!;
    internal Label itemCounterText = null!;
    internal Label tapToContinue = null!;
    internal float chestOpenSoundDelay;

    /// <summary>For a chest that has no look of its own.</summary>
    internal Template chestAnimationTemplate = null!;
    internal SceneObject chestContainer = null!;
    internal string idleBlendAnimation = "";
    internal string idleAnimation = "";

    /// <summary>Played for each card that leaves the chest.</summary>
    internal string giveAnimation = "";
    internal float duration = 0.6f;
    internal SceneObject origin = null!;
    internal SceneObject firstDestination = null!;
    internal SceneObject secondDestination = null!;
    internal Image tilingImage = null!;
    internal Image shineImage = null!;
    internal Image backgroundImage = null!;
    internal ChestBackdrop revealBackdrop = null!;
    internal ChestBackdrop gridBackdrop = null!;

    ChestDefinitionSO chest = null!;
    Action callback = null!;
    ClipTrack chestTrack = null!;
    /// <summary>
    /// Set by a click on the background, and cleared by Tap before it waits.
    /// </summary>
    bool wasTapped;

    /// <summary>A card has come to rest in front of the player.</summary>
    public Signal CardRevealed { get; } = new();

    public UiRect ItemContainer => itemFactory.Container;

    /// <summary>The callback runs once, after the view has hidden itself.</summary>
    public void Init(ChestDefinitionSO claimed, Action onClosed)
    {
        (chest, callback) = (claimed, onClosed);
        // An earlier opening leaves the skip button hidden and the tap hint showing, so the
        // controls are put back first.
        ribbon.SetActive(false);
        itemCounter.SetActive(false);
        tapToContinue.SetActive(false);
        skipButton.SetActive(true);
        backgroundButton.Interactable = false;
        ShowBackdrop(revealBackdrop);

        chestTrack = (chest.ChestAnimationTemplate ?? chestAnimationTemplate).Spawn(chestContainer).GetInChildren<Skeleton>()!.Track;
        // This runs on the shared RoutineRunner under a name, which is how Skip can cancel a sound
        // that has not started yet.
        RoutineRunner.Instance.PlayRoutine(SoundRoutine, Wait.Seconds(chestOpenSoundDelay), () => Sounds.Play("ChestOpen"));
        PlayThenIdle(idleBlendAnimation, () => StartRoutine(Reveal()));
    }

    protected override void OnCreate()
    {
        // Handlers are added here and not in Init, or a second opening would add them again and
        // one click would skip twice.
        backgroundButton.Clicked.Add(() => wasTapped = true);
        skipButton.Clicked.Add(Skip);
    }

    /// <summary>
    /// Cards and chest are spawned anew for every opening and are destroyed here. The indicator is
    /// a lasting object that the grid borrows, so it is just hidden.
    /// </summary>
    protected override void OnDisable()
    {
        ItemContainer.DestroyChildren();
        chestContainer.DestroyChildren();
        incompleteGridndicatorItem.SetActive(false);
    }

    /// <summary>
    /// Adds a Group the first time an item is faded; later fades find the same one.
    /// </summary>
    static Group FaderOf(SceneObject item) => item.Get<Group>() ?? item.Add(new Group());

    void PlayThenIdle(string clip, Action? onComplete = null)
    {
        chestTrack.Play(clip, loop: false, onComplete: onComplete);
        chestTrack.Queue(idleAnimation, loop: true);
    }

    void Skip()
    {
        RoutineRunner.Instance.StopRoutine(SoundRoutine);
        Sounds.Play("NextReward");
        // Reveal may be waiting at any point. Stopping it keeps it from drawing more cards or
        // starting a second LayItems.
        StopAllRoutines();
        chestTrack.Play(idleAnimation, loop: true);
        StartRoutine(LayItems());
    }

    IEnumerator<Wait> Reveal()
    {
        var cards = CreateItems(isBig: true);
        // The cards are made up front, so their number is known for the counter. They stay hidden
        // until FadeIn turns them on.
        cards.ForEach(card => card.IsActive = false);
        itemCounter.SetActive(true);
        for (var i = 0; i < cards.Count; i++)
        {
            // Counts the cards still in the chest: with three cards it shows 2, 1, 0.
            itemCounterText.Text = $"{cards.Count - i - 1}";
            PlayThenIdle(giveAnimation);
            yield return Wait.For(Draw(cards[i]));
            CardRevealed.Raise();
            yield return Wait.For(Tap("NextReward"));

            var leaving = MoveOut(cards[i], secondDestination.Position);
            // A leaving card overlaps the entry of the next. The last one is waited for, because
            // LayItems destroys the container's children at once.
            if (i < cards.Count - 1)
                continue;

            Log.Info($"active: {leaving.IsActive}, playing: {leaving.IsPlaying}, complete: {leaving.IsComplete}");
            yield return Wait.For(leaving);
        }

        StartRoutine(LayItems());
    }

    /// <summary>
    /// The flag is cleared before the wait, so an earlier click cannot dismiss the next card.
    /// </summary>
    IEnumerator<Wait> Tap([SoundKey] string sound)
    {
        (wasTapped, backgroundButton.Interactable) = (false, true);
        yield return Wait.Until(() => wasTapped);
        backgroundButton.Interactable = false;
        Sounds.Play(sound);
    }

    /// <summary>
    /// Currencies come first, then characters, then commanders. Rewards for which the factory gave
    /// null are dropped, so there can be fewer cards than rewards.
    /// </summary>
    List<SceneObject> CreateItems(bool isBig)
    {
        SceneObject?[] items =
        [
            .. chest.SoftCurrencyAmountMap.Select(pay => itemFactory.CreateItem(pay.Key, pay.Value, RewardType.Currency, isBig)),
            .. chest.CharacterShardAmountMap.Select(pay => itemFactory.CreateItem(pay.Key, pay.Value, RewardType.CharacterShard, isBig)),
            .. chest.CommanderShardAmountMap.Select(pay => itemFactory.CreateItem(pay.Key, pay.Value, RewardType.CommanderShard, isBig)),
        ];
        return [.. items.OfType<SceneObject>()];
    }

    /// <summary>
    /// Returns the move, not the scaling. With a duration of 0.6 the move ends after 0.6 seconds
    /// and the scaling after 0.9, so a tap is accepted while the card still settles.
    /// </summary>
    Tween Draw(SceneObject card)
    {
        card.Scaled(0.3f).ScaleTo(1, duration * 1.5f).Eased(Ease.OutBack);
        return MoveIn(card, origin.Position, firstDestination.Position);
    }

    Tween MoveIn(SceneObject item, Vector2 from, Vector2 to)
    {
        item.Position = from;
        FadeIn(item);
        return item.MoveTo(to, duration).Eased(Ease.OutCubic);
    }

    Tween MoveOut(SceneObject item, Vector2 to)
    {
        FadeOut(item);
        return item.MoveTo(to, duration).Eased(Ease.OutCubic);
    }

    /// <summary>
    /// The alpha is set to 0 first, so the fade starts from nothing whatever the item's last state
    /// was.
    /// </summary>
    void FadeIn(SceneObject item)
    {
        item.IsActive = true;
        FaderOf(item).Do(fader => fader.Alpha = 0).FadeTo(1, duration).Eased(Ease.InExpo);
    }

    /// <summary>
    /// The item is switched off when the fade ends, not destroyed, so the same object can be shown
    /// again.
    /// </summary>
    void FadeOut(SceneObject item) => FaderOf(item).FadeTo(0, duration).Eased(Ease.OutCubic).OnComplete(() => item.IsActive = false);

    void ShowBackdrop(ChestBackdrop backdrop)
    {
        (backgroundImage.Sprite, shineImage.Sprite) = (backdrop.Background, backdrop.Shine);
        (tilingImage.PixelsPerUnitMultiplier, tilingImage.Alpha) = (backdrop.TilingMultiplier, backdrop.TilingAlpha);
    }
}
