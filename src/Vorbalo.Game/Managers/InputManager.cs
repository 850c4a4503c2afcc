using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Play;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Managers;

/// <summary>
/// The one road from the glass to the game. Every frame, each touch goes to the touchable object under it
/// by phase (began: <see cref="InputFeedback.StartTouch"/>, ended or cancelled: <see cref="InputFeedback.EndTouch"/>,
/// otherwise <see cref="InputFeedback.Touch"/>); an ending touch and every movement are also told to every
/// touchable object, looked up afresh each time so objects made or destroyed in the frame are seen. Then
/// the back key: to the menu from the play screen while it is played, quitting on the menu.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>The screen position of the touch handled last, one for all fingers.</summary>
    public Vector2 touchOldPosition;
    /// <summary>Screen pixels per world unit, from the main camera when the manager starts.</summary>
    public float coeffSpeed;

    private int inputDetectionMask;
    private readonly List<InputFeedback> touchables = new();

    public override void Start()
    {
        DontDestroyOnLoad(GameObject);
        var camera = Camera.Main!;
        coeffSpeed = camera.PixelHeight / (camera.OrthographicSize + camera.OrthographicSize);
        inputDetectionMask = World.GetMask(Layers.InputDetection);
    }

    // Touches are the only input path: the host hands the mouse over as a finger. The back key is read once
    // a frame, so a press on the menu asks to quit once.
    public override void Update()
    {
        MobileInputUpdate();
        BackKey();
    }

    private void MobileInputUpdate()
    {
        var input = World.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            var hit = TouchableAt(touch.position);
            bool ended = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (touch.phase == TouchPhase.Began) hit?.StartTouch();
            else if (ended) hit?.EndTouch();
            else hit?.Touch();

            if (ended)
                foreach (var touchable in Touchables()) touchable.TouchGeneralEnd();
            if (touch.phase == TouchPhase.Began) touchOldPosition = touch.position;
            var pointerDelta = (touch.position - touchOldPosition) / coeffSpeed;
            foreach (var touchable in Touchables()) touchable.PointerDelta(pointerDelta);
            touchOldPosition = touch.position;
        }
    }

    // Only a collider on "InputDetection" counts, and only when its own object is touchable.
    private InputFeedback? TouchableAt(Vector2 screenPosition)
    {
        var worldPoint = Camera.Main!.ScreenToWorldPoint(new Vector3(screenPosition, 0));
        var collider = World.OverlapPoint(new Vector2(worldPoint.X, worldPoint.Y), inputDetectionMask);
        return collider?.GetComponent<InputFeedback>();
    }

    private List<InputFeedback> Touchables()
    {
        World.FindObjectsOfType(touchables);
        return touchables;
    }

    // The lookups are the only steps that can fail here: a missing "GameManager" or state machine leaves the
    // key unheard, and it is never kept for later.
    private void BackKey()
    {
        if (!World.Input.GetKeyDown(Key.Escape)) return;
        switch (World.ActiveSceneName)
        {
            case GameScene.Name:
                if (GameObject.Find("GameManager")?.GetComponent<GameStateMachine>()?.GetInformationInputAuthorized() == true)
                    MenuScene.GoBack();
                break;
            case MenuScene.Name:
                World.Device.Quit();
                break;
        }
    }
}
