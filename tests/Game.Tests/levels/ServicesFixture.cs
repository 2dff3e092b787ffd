/*
 * Sets up the services in two stages. The constructor puts the recording SDK into the world and
 * registers a scene factory, but builds no object. Start then loads that scene, which runs Build
 * and fills the properties, so a test can still change the world, its store or the saved values in
 * between. Build wires the components by hand, setting their fields and calling Construct where
 * one needs another.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.Levels;

using ScrapSaucer.Game.AnalyticsEvents;

/// <summary>
/// The run-wide services the level code talks to, built in a persistent scene the way the services context holds
/// them, with a recording analytics SDK.
/// </summary>
internal sealed class ServicesFixture : IStepRig
{
    public const string ServicesScene = "Services";
    /// <summary>
    /// Length of one step in seconds, so 0.6 s takes 30 steps. Also given out through IStepRig for
    /// code that steps the rig.
    /// </summary>
    public const float Frame = 0.02f;

    /// <summary>
    /// Without a level list no LevelLoader is made; waitTime then has no effect.
    /// </summary>
    public ServicesFixture(World world, LevelsList? levels = null, float waitTime = 0.5f)
    {
        World = world;
        Sdk = new RecordingAnalyticsSdk(initialized: true);
        world.Effects.Analytics = Sdk;
        // The lambda keeps levels and waitTime until the scene is loaded.
        world.Scenes.Register(ServicesScene, _ => Build(levels, waitTime));
    }

    public World World { get; }

    float IStepRig.Frame => Frame;

    public RecordingAnalyticsSdk Sdk { get; }

    /// <summary>
    /// The null! on this and the following services hides that they are null until Start has run
    /// Build.
    /// </summary>
    public Analytics Analytics { get; private set; } = null!;

    public MoneyCounter MoneyCounter { get; private set; } = null!;

    public DayFiller DayFiller { get; private set; } = null!;

    public DayPlate DayPlate { get; private set; } = null!;

    public CanvasSetter CanvasSetter { get; private set; } = null!;

    public MainBaseCanvas MainCanvas { get; private set; } = null!;

    public WinBaseCanvas WinCanvas { get; private set; } = null!;

    /// <summary>
    /// Stays null after Start as well when the fixture was given no level list.
    /// </summary>
    public LevelLoader? LevelLoader { get; private set; }

    public void Start() => World.Scenes.LoadPersistent(ServicesScene);

    /// <summary>
    /// The order follows the dependencies: Analytics before MoneyCounter, MoneyCounter before the
    /// win canvas, both canvases before the setter, and the setter before the loader. Moving a
    /// Construct call above the service it takes would pass null.
    /// </summary>
    private void Build(LevelsList? levels, float waitTime)
    {
        Analytics = new GameObject("analytics").AddComponent<Analytics>();

        MoneyCounter = new GameObject("money").AddComponent<MoneyCounter>();
        MoneyCounter.Construct(Analytics);

        // Made as a UI object because the next line needs its RectTransform. The bar starts with
        // no width.
        var bar = new GameObject("day bar", isUi: true);
        bar.RectTransform!.SizeDelta = new Vector2(0f, 30f);
        DayFiller = new GameObject("day filler").AddComponent<DayFiller>();
        DayFiller._fill = bar.RectTransform;
        DayFiller._xDeltaSize = 300f;

        DayPlate = new GameObject("day plate", isUi: true).AddComponent<DayPlate>();
        DayPlate._text = new GameObject("day text", DayPlate.Transform, isUi: true).AddComponent<Text>();
        DayPlate._activeTime = 1f;

        MainCanvas = new GameObject("main canvas", isUi: true).AddComponent<MainBaseCanvas>();
        MainCanvas.NextDayButton = new GameObject("next day", MainCanvas.Transform, isUi: true).AddComponent<Button>();
        MainCanvas.ShortNextDayButton = new GameObject("short next day", MainCanvas.Transform, isUi: true).AddComponent<Button>();
        MainCanvas._nextDayButtonPlate = new GameObject("next day plate", MainCanvas.Transform, isUi: true).AddComponent<EasyPlate>();
        MainCanvas._nextDayButtonPlate._activeTime = 3f;
        // Sits on the short button's own object, not on a new child.
        MainCanvas._shortNextDayButton = MainCanvas.ShortNextDayButton.GameObject.AddComponent<UIAnimationSequence>();

        WinCanvas = new GameObject("win canvas", isUi: true).AddComponent<WinBaseCanvas>();
        WinCanvas._nextLevelButton = new GameObject("next level", WinCanvas.Transform, isUi: true);
        WinCanvas._score = new GameObject("score", WinCanvas.Transform, isUi: true).AddComponent<Text>();
        WinCanvas._bonusMoney = new GameObject("bonus", WinCanvas.Transform, isUi: true).AddComponent<Text>();
        WinCanvas._level = new GameObject("level", WinCanvas.Transform, isUi: true).AddComponent<Text>();
        // These are the rects of the two texts made above, so those texts have to exist first.
        WinCanvas._scoreTransform = WinCanvas._score.GameObject.RectTransform!;
        WinCanvas._moneyTransform = WinCanvas._bonusMoney.GameObject.RectTransform!;
        WinCanvas.Construct(MoneyCounter);
        // Authored hidden and with a show animation, so its bonus is paid after the level's reports.
        var winAnimation = WinCanvas.GameObject.AddComponent<UIAnimationSequence>();
        winAnimation.Steps.Add(new FadeStep { Target = WinCanvas.GameObject.AddComponent<CanvasGroup>(), From = 0f, To = 1f, Duration = 0.5f });
        WinCanvas._showAnimation = winAnimation;
        WinCanvas.GameObject.SetActive(false);

        CanvasSetter = new GameObject("canvas setter").AddComponent<CanvasSetter>();
        CanvasSetter._canvases = [MainCanvas, WinCanvas];

        // Comes last because Construct takes the canvas setter and the analytics. The list and the
        // wait are set before it.
        if (levels is not null)
        {
            LevelLoader = new GameObject("level loader").AddComponent<LevelLoader>();
            LevelLoader._levelsList = levels;
            LevelLoader._waitTime = waitTime;
            LevelLoader.Construct(CanvasSetter, Analytics);
        }
    }
}
