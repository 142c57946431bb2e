using System.Collections;
using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Gameplay.Foundation;

/// <summary>
/// Base of every game behaviour: the static service hub (filled by the first creation hook that finds the scene's
/// single Game, DataManager, ResourcesManager, Player and Cam, and the world's texts), deferred callbacks, screen scales, the on-screen
/// keyboard and the quit/destroy distinction.
/// </summary>
public abstract class QuarnBehaviour : Behaviour
{
    private const float ReferenceWidth = 1248f;
    private const float ReferenceHeight = 2688f;

    private static Game? GAME;
    private static DataManager? DATAMANAGER;
    private static ResourcesManager? RESOURCESMANAGER;
    private static QuarnManager? QUARNMANAGER;
    private static Player? PLAYER;
    private static Cam? CAM;

    protected bool isQuitting;
    private TextEntryHandle? _keyboard;
    private Action<string>? _keyboardAction;

    public Game game
    {
        get => GAME!;
        set { }
    }

    public DataManager dataManager
    {
        get => DATAMANAGER!;
        set { }
    }

    public ResourcesManager resourcesManager
    {
        get => RESOURCESMANAGER!;
        set { }
    }

    public QuarnManager quarnManager
    {
        get => QUARNMANAGER!;
        set { }
    }

    public Player player
    {
        get => PLAYER!;
        set { }
    }

    public Cam cam
    {
        get => CAM!;
        set { }
    }

    /// <summary>The world's texts in the shown language, and the event of a change of language.</summary>
    public TextCatalog texts => GameTexts.Of(World);

    /// <summary>True when the five scene slots all hold live objects (the publisher slot takes no part).</summary>
    public bool IsInit() => GAME != null && DATAMANAGER != null && RESOURCESMANAGER != null && PLAYER != null && CAM != null;

    protected override void OnCreate()
    {
        QUARNMANAGER = QuarnManager.instance;
        if (IsInit())
        {
            return;
        }

        IReadOnlyList<SceneObject> roots = World.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            SceneObject root = roots[i];
            if (GAME == null)
            {
                GAME = root.FindInChildren<Game>(includeInactive: true);
            }

            if (DATAMANAGER == null)
            {
                DATAMANAGER = root.FindInChildren<DataManager>(includeInactive: true);
            }

            if (RESOURCESMANAGER == null)
            {
                RESOURCESMANAGER = root.FindInChildren<ResourcesManager>(includeInactive: true);
            }

            if (PLAYER == null)
            {
                PLAYER = root.FindInChildren<Player>(includeInactive: true);
            }

            if (CAM == null)
            {
                CAM = root.FindInChildren<Cam>(includeInactive: true);
            }

            if (IsInit())
            {
                return;
            }
        }
    }

    protected override void OnQuit() => isQuitting = true;

    protected override void OnDestroyed()
    {
        if (!isQuitting)
        {
            OnDestroyNotQuitting();
        }
    }

    public virtual void OnDestroyNotQuitting()
    {
    }

    /// <summary>Runs <paramref name="lambda"/> once after <paramref name="delay"/> seconds (real ones when <paramref name="unscaleTIme"/>), never inside this call; dropped if this object goes away first.</summary>
    public void InvokeCallback(float delay, Action lambda, bool unscaleTIme)
    {
        RunLater(lambda, delay, unscaleTIme);
    }

    /// <summary>The world's tween system (installed on first use).</summary>
    protected TweenSystem Tweens => TweenSystem.Install(World);

    public float ScreenScaleW() => World.Screen.Width / ReferenceWidth;

    public float ScreenScaleH() => World.Screen.Height / ReferenceHeight;

    /// <summary>Opens the on-screen keyboard and calls <paramref name="action"/> with the text once the user confirms.</summary>
    public void OpenKeyboard(Action<string> action, string text, KeyboardKind keyboardType, bool autocorrection, bool multiline, bool secure, bool alert, string textPlaceholder, int characterLimit)
    {
        _keyboardAction = action;

        // The desktop's text overlay has one kind of keyboard; type, correction, multi-line, secrecy and alert do not change it.
        _keyboard = TextEntry.Of(World).Open(text, textPlaceholder, characterLimit);
        if (_keyboard == null)
        {
            return;
        }

        StartRoutine(KeyboardRoutine());
    }

    private IEnumerator KeyboardRoutine()
    {
        while (_keyboard!.Status == TextEntryStatus.Active)
        {
            yield return null;
        }

        if (_keyboard.Status == TextEntryStatus.Done)
        {
            _keyboardAction?.Invoke(_keyboard.Text);
        }
    }
}
