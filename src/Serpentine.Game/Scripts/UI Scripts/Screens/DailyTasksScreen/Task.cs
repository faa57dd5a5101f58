/*
 * Runs one quest row from setup to removal. The screen instantiates a row and calls
 * InitializeTask, which must come first because it supplies the quest and joins the row to the
 * shared change event; UpdateUI then draws everything from the quest's current state. A claim
 * settles the wallet and the quest at the click, and the coroutines after it only animate,
 * reporting through static events that the screen uses to move its counter and show the all-done
 * card. A change swaps the quest at the click but redraws only once the card is out of sight. Both
 * coroutines run on the row itself, so it has to stay alive until they end.
 */
using System.Collections;

// Its own namespace keeps the row's name from hiding the library's Task elsewhere in the game.
namespace Serpentine.Game.DailyTasks;

/// <summary>
/// One row of the daily tasks screen: a quest's description, reward and progress, its claim button
/// and its change button. A claim pays into the wallet, flies the diamonds to the counter and slides
/// the row away. Runs on real time.
/// </summary>
public sealed class Task : Behaviour
{
    /// <summary>
    /// Raised while a changed row is off screen. Rows redraw on it because the change allowance is
    /// shared between them, and the screen rewrites its changes-left text.
    /// </summary>
    public static readonly PerEngineEvent OnATaskChangedEvent = new();
    /// <summary>
    /// Raised once per landed diamond; the screen answers by adding one to the number it shows.
    /// </summary>
    public static readonly PerEngineEvent OnDiamondCollectAnimationCompleted = new();
    public static readonly PerEngineEvent OnAClaimCompletedEvent = new();
    public static readonly PerEngineEvent OnTasksDepletedEvent = new();

    /// <summary>Told after a claim's diamonds are in the stored wallet, with the amount.</summary>
    public static readonly PerEngineEvent<int> paidEvent = new();

    /// <summary>The flying diamond, made once per run.</summary>
    static readonly PerEngine<Template> diamondTemplate = new(() => new Template("Diamond", DailyTasksSceneBuilder.Diamond));

    /// <summary>The wallet icon's resting scale, refreshed on every row update.</summary>
    static readonly PerEngine<Vector3> iconRestingScale = new(() => Vector3.One);

    public Quest? q;
    public Text? descriptionText;
    public Text? rewardText;
    public Text? claimText;
    public Button? claimButton;
    public Button? changeQuestButton;
    public Image? diamondsBgImage;

    /// <summary>The part of the row that moves; the row itself keeps its place in the list (scene data).</summary>
    public RectTransform? card;

    /// <summary>The bar under the description, as wide as the quest's progress (scene data).</summary>
    public Image? progressFill;

    /// <summary>
    /// Decided at the claim click but read only after the card has slid away, so the all-done card
    /// does not appear over a row still animating.
    /// </summary>
    public bool isItTheLastQuestClaimed;
    public Coroutine? scaleJumpDiamondsBg;

    protected override void OnDestroy() => OnATaskChangedEvent.Remove(OnATaskChanged);

    public void InitializeTask(Quest quest, Image? diamondsImage)
    {
        q = quest;
        diamondsBgImage = diamondsImage;
        OnATaskChangedEvent.Add(OnATaskChanged);
        UpdateUI();
    }

    /// <summary>
    /// Safe to repeat: listeners are cleared before being added again, otherwise each redraw would
    /// make one click fire the handler once more.
    /// </summary>
    public void UpdateUI()
    {
        if (q is null)
            return;
        // Kept so that an interrupted pop can be put back to this size.
        if (diamondsBgImage is not null)
            iconRestingScale.value = diamondsBgImage.transform.localScale;
        if (descriptionText is not null)
            descriptionText.text = q.GetLocalizedDescription();
        if (rewardText is not null)
            rewardText.text = Number(q.GetReward());
        if (progressFill is not null)
        {
            // The cast avoids integer division: stage 3 of 4 gives 0.75, where whole numbers would
            // give 0. Progress past the goal stays at 1, and a goal of zero counts as full instead
            // of dividing by zero.
            var done = q.MaxStage > 0 ? Math.Clamp(q.CurrentStage / (float)q.MaxStage, 0, 1) : 1;
            // The fill's right anchor is the progress itself, so 0.75 ends the bar at three
            // quarters of its parent's width.
            progressFill.rectTransform.anchorMax = new Vector2(done, 1);
            progressFill.gameObject.SetActive(done > 0);
        }
        claimButton?.onClick.RemoveAllListeners();
        changeQuestButton?.onClick.RemoveAllListeners();
        if (q.CurrentStage < q.MaxStage)
        {
            if (claimButton is not null)
                Utilities.DisableButton(claimButton);
            if (claimText is not null)
                claimText.text = Number(q.CurrentStage) + "/" + Number(q.MaxStage);
        }
        else
        {
            if (claimButton is not null)
            {
                Utilities.EnableButton(claimButton);
                claimButton.onClick.AddListener(OnClaimClicked);
            }
            if (claimText is not null)
                claimText.text = LocalizationSystem.GetLocalizedValue("claim");
        }
        if (changeQuestButton is null)
            return;
        if (QuestUtilities.ChangeAllowance <= 0 || q.IsCompleted())
            Utilities.DisableButton(changeQuestButton, setDisabledOpacityChildText: true);
        else
        {
            Utilities.EnableButton(changeQuestButton, setDisabledOpacityChildText: true);
            changeQuestButton.onClick.AddListener(OnChangeQuestClicked);
        }
    }

    public void OnATaskChanged()
    {
        // A row of a finished engine (its scene gone without a destroy) only unsubscribes.
        if (!alive)
        {
            OnATaskChangedEvent.Remove(OnATaskChanged);
            return;
        }
        UpdateUI();
    }

    public void OnClaimClicked()
    {
        if (q is null || !q.IsCompleted())
            return;
        AnalyticsController.SendDesignEvent("DailyTasksScene:Claim_" + q.QUEST_STRING, -1);
        // Read before the quest is reset, since the payout, the analytics, the achievement and the
        // animation all need this same amount.
        var reward = q.GetReward();
        ShopData.AddDiamonds(reward);
        AnalyticsController.SendResourcesEvent(AnalyticsController.ResourceFlowType.Source, "Gems", reward, "DailyTasks", q.QUEST_STRING);
        ForTheHoardAchievement.Instance.TryAdvance(reward);
        // The quest is marked claimed before the one write, so the stored wallet and the claim never part.
        q.ResetQuest();
        ShopData.SaveShopData();
        paidEvent.Raise(reward);
        claimButton?.onClick.RemoveAllListeners();
        if (claimButton is not null)
            claimButton.interactable = false;
        if (changeQuestButton is not null)
            Utilities.DisableButton(changeQuestButton, setDisabledOpacityChildText: true);
        // Counted after the reset, so the quest just claimed is no longer in the way and zero
        // means this was the last one.
        if (QuestUtilities.GetActiveQuests().Count == 0)
        {
            LoyaltyPaysAchievement.Instance.TryAdvance(-1);
            isItTheLastQuestClaimed = true;
        }
        StartCoroutine(ClaimAnimation(reward));
    }

    public void OnChangeQuestClicked()
    {
        if (q is null || QuestUtilities.ChangeAllowance <= 0 || q.IsCompleted())
            return;
        AnalyticsController.SendDesignEvent("DailyTasksScene:ChangeQuest_" + q.QUEST_STRING, -1);
        QuestUtilities.ChangeAllowance -= 1;
        // Drawn while the old quest is still active, so it is neither of the two shown.
        var next = QuestUtilities.ActivateNewRandomQuest();
        q.ResetQuest();
        q = next;
        // Clicks are cut off during the slide, so a second tap cannot spend another change; the
        // redraw adds the listener back if changes remain.
        changeQuestButton?.onClick.RemoveAllListeners();
        StartCoroutine(ChangeQuestAnimation());
    }

    /// <summary>
    /// Scatters one diamond per unit of reward, 0.2 s apart, then sends them to the wallet icon 0.3
    /// s apart. With a reward of 3, scattering ends at about 0.6 s, flights start near 0.9, 1.2 and
    /// 1.5 s, and the last lands near 1.7 s. A reward of 0 skips both loops and goes straight to
    /// the slide.
    /// </summary>
    IEnumerator ClaimAnimation(int reward)
    {
        var start = claimButton?.transform.position ?? transform.position;
        var spread = 0f;
        var diamonds = new List<SceneObject>();
        for (var i = 0; i < reward; i++)
        {
            var diamond = diamondTemplate.value.Instantiate(start, card ?? transform);
            diamonds.Add(diamond);
            // Measured once, from the first diamond: a world width of 20 gives 30, so diamonds
            // land up to 30 to either side of the button and up to 30 above it.
            if (spread == 0)
                spread = 1.5f * Utilities.GetWorldSizeOfRectTransform(diamond.rectTransform).X;
            var target = new Vector3(start.X + Spread(-spread, spread), start.Y + Spread(0, spread), 0);
            StartCoroutine(Utilities.MoveObjectSmooth(diamond.transform, start, target, 0.1f, true));
            AudioManager.instance?.MultiPlayAudio(AudioSystem.Audio.Pickup_Magic, false, true, 1);
            yield return new WaitForSecondsRealtime(0.2f);
        }
        var end = diamondsBgImage?.transform.position ?? start;
        for (var i = 0; i < diamonds.Count; i++)
        {
            yield return new WaitForSecondsRealtime(0.3f);
            var flight = MoveDiamondAndJumpDiamondBg(diamonds[i], diamonds[i].transform.position, end, 0.2f, 0.1f);
            // Only the last flight is waited for. The claim-completed event makes the screen write
            // the stored balance, and if it came before the last landing, the counter would then
            // climb past that balance.
            if (i < diamonds.Count - 1)
                StartCoroutine(flight);
            else
                yield return flight;
        }
        OnAClaimCompletedEvent.Raise();
        yield return SwipeSelfOff();
    }

    IEnumerator SwipeSelfOff()
    {
        var moving = card ?? (RectTransform)transform;
        var off = Utilities.GetOffscreenPosAsWorldPoint(moving, Utilities.OffscreenChange.Positive, Utilities.OffscreenChange.NoChange);
        yield return Utilities.Leave(moving, off, 0.3f);
        OnAnimateFinished();
    }

    void OnAnimateFinished()
    {
        if (isItTheLastQuestClaimed)
            OnTasksDepletedEvent.Raise();
        SceneObject.Destroy(gameObject);
    }

    /// <summary>
    /// The quest is already swapped, but the card keeps the old text until the event redraws it off
    /// screen. Its place is noted before it leaves, so it can return there.
    /// </summary>
    IEnumerator ChangeQuestAnimation()
    {
        var moving = card ?? (RectTransform)transform;
        var home = moving.position;
        var off = Utilities.GetOffscreenPosAsWorldPoint(moving, Utilities.OffscreenChange.Negative, Utilities.OffscreenChange.NoChange);
        yield return Utilities.Leave(moving, off, 0.3f);
        OnATaskChangedEvent.Raise();
        yield return Utilities.Arrive(moving, off, home, 0.3f);
    }

    IEnumerator MoveDiamondAndJumpDiamondBg(SceneObject diamond, Vector3 startPos, Vector3 endPos, float secondsMove, float secondsPop)
    {
        yield return Utilities.MoveObjectSmooth(diamond.transform, startPos, endPos, secondsMove, true);
        // Ends the previous pop and restores the resting size, so the next pop does not grow from
        // a half-enlarged icon.
        if (scaleJumpDiamondsBg is not null)
        {
            StopCoroutine(scaleJumpDiamondsBg);
            if (diamondsBgImage is not null)
                diamondsBgImage.transform.localScale = iconRestingScale.value;
        }
        SceneObject.Destroy(diamond);
        OnDiamondCollectAnimationCompleted.Raise();
        AudioManager.instance?.MultiPlayAudio(AudioSystem.Audio.Coin_Pickup_Subtle, false, true, 1);
        if (diamondsBgImage is not null)
            scaleJumpDiamondsBg = StartCoroutine(Utilities.ScaleJump(diamondsBgImage.transform, secondsPop, 1.2f, true));
    }

    /// <summary>
    /// Evenly spread between the bounds: from -30 to 30, a draw of 0.75 gives 15.
    /// </summary>
    static float Spread(float from, float to) => from + (float)GameUtilities.random.NextDouble() * (to - from);

    static string Number(int n) => LocalNumbers.Count(n);
}
