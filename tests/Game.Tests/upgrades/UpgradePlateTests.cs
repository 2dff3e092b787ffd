/*
 * Checks the plate that opens the upgrade screen once the saucer has stood on it long enough, and
 * the two tabs of that screen. xUnit builds a new instance for each test, so the constructor gives
 * each one its own world, canvases, plate and a saucer parked off the plate. A test sets the
 * saucer's position and then steps the world, which lets the contact and the timers advance.
 * Results are read from the ring, the plate's scale and the active canvases.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Upgrades;

public sealed class UpgradePlateTests
{
    private const float Frame = 0.02f;
    private const string PlayerTag = "Player";
    private static readonly Vector3 Away = new(20f, 0f, 0f);

    private readonly World _world = GameWorld.Create(5);
    private readonly CanvasSetter _setter;
    private readonly UpgradeCanvas _upgradeCanvas;
    private readonly DefeatBaseCanvas _shownCanvas;
    private readonly UpgradePlate _plate;
    private readonly Image _ring;
    private readonly GameObject _player;

    public UpgradePlateTests()
    {
        _shownCanvas = new GameObject("shown", isUi: true).AddComponent<DefeatBaseCanvas>();
        _upgradeCanvas = new GameObject("upgrades", isUi: true).AddComponent<UpgradeCanvas>();
        // The upgrade canvas must exist before these two calls, because Tab parents its objects to
        // it.
        _upgradeCanvas._statsTab = Tab("stats");
        _upgradeCanvas._skinsTab = Tab("skins");
        _setter = new GameObject("setter").AddComponent<CanvasSetter>();
        _setter._canvases = [_shownCanvas, _upgradeCanvas];
        // The canvas list is set after the component was added, so the object goes off and on to
        // enable the setter again with its list in place.
        _setter.GameObject.SetActive(false);
        _setter.GameObject.SetActive(true);
        _setter.TryEnableCanvas<DefeatBaseCanvas>(CanvasSetType.Only);

        var plateObject = new GameObject("plate");
        // The object stays inactive until the collider, filler, tag and animation are set, so the
        // plate is first enabled fully wired.
        plateObject.SetActive(false);
        plateObject.AddComponent<BoxCollider>().IsTrigger = true;
        var filler = new GameObject("ring", plateObject.Transform, isUi: true).AddComponent<TimedImageFiller>();
        _ring = filler.GameObject.AddComponent<Image>();
        _ring.FillAmount = 0f;
        filler._images = [_ring];
        _plate = plateObject.AddComponent<UpgradePlate>();
        _plate.Construct(_setter);
        _plate._timedImageFiller = filler;
        _plate._playerTag = PlayerTag;
        _plate._scaleAnimation = new ScaleAnimation
        {
            _rectTransform = plateObject.Transform,
            _startScale = Vector3.One,
            _endScale = new Vector3(1.2f),
            _duration = 0.2f,
        };
        plateObject.SetActive(true);

        _player = new GameObject("saucer") { Tag = PlayerTag };
        _player.AddComponent<SphereCollider>();
        // The saucer leaves the origin before the first step, so no test starts with the plate
        // already touched.
        _player.Transform.Position = Away;
        _world.StepSeconds(0.1f, Frame);
    }

    [Fact]
    public void StandingOnThePlateUntilTheRingFillsOpensTheUpgradeScreenOverTheShownOne()
    {
        _player.Transform.Position = Vector3.Zero;
        _world.StepSeconds(0.6f, Frame);
        Assert.False(_upgradeCanvas.GameObject.ActiveSelf);
        Assert.InRange(_ring.FillAmount, 0.7f, 0.99f);
        Assert.Equal(new Vector3(1.2f), _plate.Transform.LocalScale);

        // Ten more frames of 0.02 s bring the stay to 0.8 s, past the fill time. The canvas shown
        // before must stay active, as the screen opens over it and does not replace it.
        _world.StepSeconds(0.2f, Frame);

        Assert.True(_upgradeCanvas.GameObject.ActiveSelf);
        Assert.True(_shownCanvas.GameObject.ActiveSelf);
        Assert.Equal(1f, _ring.FillAmount);
    }

    [Fact]
    public void LeavingEarlyDrainsTheRingAndComingBackFillsFromWhatIsLeft()
    {
        _player.Transform.Position = Vector3.Zero;
        _world.StepSeconds(0.5f, Frame);
        _player.Transform.Position = Away;
        _world.StepSeconds(0.3f, Frame);
        var left = _ring.FillAmount;
        Assert.InRange(left, 0.1f, 0.6f);
        Assert.False(_upgradeCanvas.GameObject.ActiveSelf);

        _player.Transform.Position = Vector3.Zero;
        _world.StepSeconds(0.04f, Frame);
        Assert.InRange(_ring.FillAmount, left, left + 0.1f);
        // What is left in the ring does not shorten the wait: 0.64 s after coming back the screen
        // is still closed, and 0.84 s after it is open.
        _world.StepSeconds(0.6f, Frame);
        Assert.False(_upgradeCanvas.GameObject.ActiveSelf);
        _world.StepSeconds(0.2f, Frame);

        Assert.True(_upgradeCanvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void OtherCollidersAreIgnored()
    {
        // The tag differs from the player's only in its capital letter, so a comparison that
        // ignored case would fail here.
        var stranger = new GameObject("car") { Tag = "player" };
        stranger.AddComponent<SphereCollider>();

        _world.StepSeconds(1f, Frame);

        Assert.Equal(0f, _ring.FillAmount);
        Assert.Equal(Vector3.One, _plate.Transform.LocalScale);
        Assert.False(_upgradeCanvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheUpgradeScreenOpensOnTheStatsTabAndTheTabButtonsSwitch()
    {
        _plate.OpenUpgradeWindow();
        _world.StepSeconds(0.1f, Frame);
        AssertTab(_upgradeCanvas._statsTab, open: true);
        AssertTab(_upgradeCanvas._skinsTab, open: false);

        _upgradeCanvas.EnableSkinsTab();
        _world.StepSeconds(0.3f, Frame);

        AssertTab(_upgradeCanvas._statsTab, open: false);
        AssertTab(_upgradeCanvas._skinsTab, open: true);
        Assert.Equal(Vector3.One, _upgradeCanvas._skinsTab._parent.LocalScale);
    }

    [Fact]
    public void QuickTabTapsLeaveTheTabAtItsOwnSize()
    {
        var tab = _upgradeCanvas._skinsTab;
        for (var i = 0; i < 5; i++)
        {
            // Taps come two frames apart, so each can land while the last one's animation runs. If
            // a tap took the scale of that moment as the tab's resting size, the final scale would
            // drift from one.
            tab.Enable();
            _world.StepSeconds(0.04f, Frame);
        }

        _world.StepSeconds(0.3f, Frame);

        Assert.Equal(Vector3.One, tab._parent.LocalScale);
    }

    /// <summary>
    /// An open tab shows its content and _enableButton and hides _disableButton; a closed one is
    /// the exact reverse.
    /// </summary>
    private static void AssertTab(UITab tab, bool open)
    {
        Assert.Equal(open, tab._tab.ActiveSelf);
        Assert.Equal(open, tab._enableButton.ActiveSelf);
        Assert.Equal(!open, tab._disableButton.ActiveSelf);
    }

    private UITab Tab(string name)
    {
        var parent = new GameObject(name, _upgradeCanvas.Transform, isUi: true);
        return new UITab
        {
            _parent = parent.Transform,
            _tab = new GameObject(name + " content", parent.Transform, isUi: true),
            _enableButton = new GameObject(name + " open", parent.Transform, isUi: true),
            _disableButton = new GameObject(name + " closed", parent.Transform, isUi: true),
        };
    }
}
