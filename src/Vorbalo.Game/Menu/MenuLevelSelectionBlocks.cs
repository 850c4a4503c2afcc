using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Menu;

/// <summary>
/// One pack's block in the pack list: its pack id, the player's progress in the stored language as a
/// percentage and a bar, faded once the pack is complete. A touch on a pack still open plays it.
/// </summary>
public sealed class MenuLevelSelectionBlocks : InputFeedback
{
    public int packNumber;
    private Text packNumberTXT = null!;
    private Text progressNumberTXT = null!;
    private GameObject progressFrontGO = null!;
    private SpriteRenderer MenuLevelSelectionBlockSR = null!;
    private SpriteRenderer progressBackSR = null!;
    private SpriteRenderer progressFrontSR = null!;

    private const float FinishedAlpha = 0.3f;

    public override void Start()
    {
        var block = GameObject.Find("MenuLevelSelectionBlock" + packNumber)!.Transform;
        packNumberTXT = block.Find("CanvasLevelBlock/packNumber")!.GameObject.GetComponent<Text>()!;
        progressNumberTXT = block.Find("CanvasLevelBlock/progressNumber")!.GameObject.GetComponent<Text>()!;
        progressFrontGO = block.Find("progressBack/progressFront")!.GameObject;
        MenuLevelSelectionBlockSR = block.GameObject.GetComponent<SpriteRenderer>()!;
        progressBackSR = block.Find("progressBack")!.GameObject.GetComponent<SpriteRenderer>()!;
        progressFrontSR = progressFrontGO.GetComponent<SpriteRenderer>()!;
        SetProgressIndicators();
    }

    /// <summary>Shows the pack's progress in the stored language.</summary>
    public void SetProgressIndicators()
    {
        string lang = SaveManager.Instance.LoadLang();
        int p = SaveManager.Instance.GetProgressPack(lang, packNumber, out int found);
        string label = LocalizationManager.Instance.GetFieldLocalized("wordsLabelMenu");

        packNumberTXT.Value = packNumber.ToString();
        progressNumberTXT.Value = p >= 100 ? p + "% - " + found + " " + label
                                : p < 0 ? "0%"
                                : p + "%";

        // The bar is 2.8 long: its filled part grows rightwards from the left end, full width centred at 100 %.
        progressFrontGO.Transform.LocalPosition = new Vector3(p * 0.014f - 1.4f, 0.079f, -1f);
        progressFrontGO.Transform.LocalScale = new Vector3(p / 100f, 1f, 1f);

        var tint = Color.White.WithAlpha(p >= 100 ? FinishedAlpha : 1f);
        MenuLevelSelectionBlockSR.Color = tint;
        progressBackSR.Color = tint;
        progressFrontSR.Color = tint;
    }

    // A complete pack ignores the touch: its faded block is the only sign.
    public override void StartTouch()
    {
        if (!SaveManager.Instance.IsPackFinished(SaveManager.Instance.LoadLang(), packNumber)) LaunchLevel();
    }

    private void LaunchLevel()
    {
        SaveManager.Instance.SavePackID(packNumber);
        SceneManager.Instance.loadScene(GameScene.Name, SceneManager.LoadingMode.White, 0.5f, false);
    }
}
