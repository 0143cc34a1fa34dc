using System.Diagnostics.CodeAnalysis;
using Corvane.Core;
using Corvane.Platform;
using Corvane.Scenes;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Assist.Queue;
using Spider.Game;
using Spider.Progress.Record;

namespace Spider.Assist.AfterGame;

/// <summary>
/// The rating prompt: five stars and a submit button. Five stars open the store's rating page and end the
/// prompts; fewer stars, or the close mark, count as an answer, and after the third answer it never comes
/// back. A tap beside the prompt closes it without counting. Every way out reports the queued action finished.
/// </summary>
public sealed class RateScene : BaseScene
{
    public const string VerticalScene = "Rate_VerticalScene";
    public const string HorizontalScene = "Rate_HorizontalScene";
    public const int StarCount = 5;
    public const double LayerResetDelay = 0.41;
    public const double RaycastOffDelay = 0.2;

    private const string Panel = "Canvas/BackGround/Image";

    private bool _closing;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public Button? submitButton { get; private set; }

    /// <summary>Stars chosen: 0 before the first tap, else 1 to <see cref="StarCount"/>.</summary>
    public int StarNumber { get; private set; }

    /// <summary>Opens the prompt of the current layout and starts it; none when its template is missing.</summary>
    public static RateScene? Open() =>
        MySceneManager.GetDefault().Popup<RateScene>(ScreenLayout.Pick(VerticalScene, HorizontalScene), SceneEffects.ScaleFadeInEffect)?.OnStart();

    public RateScene OnStart()
    {
        AddListener(OnSceneEvent);
        StarNumber = 0;
        GameData.CurrentGameData.MarkRatingPromptShown();
        SetText(Panel + "/Title", BoardServices.Texts("Rate_Title"));
        SetText(Panel + "/Content", BoardServices.Texts("Rate_Content"));
        var stars = Node.Find(Panel + "/StarArea");
        for (var i = 0; i < (stars?.ChildCount ?? 0); i++)
        {
            var star = stars!.GetChild(i);
            var chosen = i;
            star.FindChild("Star")?.SetActive(false);
            star.FindChild("BlackStar")?.SetActive(true);
            star.GetComponent<Button>()?.onClick.SetListener(() => ChooseStar(chosen));
        }

        submitButton = Node.Find(Panel + "/SubmitButton")?.GetComponent<Button>();
        SetText(Panel + "/SubmitButton/Text", BoardServices.Texts("OK_Button"));
        if (submitButton is not null)
        {
            submitButton.Interactable = false;
            submitButton.onClick.SetListener(Submit);
        }

        Node.Find(Panel + "/CloseButton")?.GetComponent<Button>()?.onClick.SetListener(Decline);
        Node.Find("Canvas/BackGround")?.GetComponent<Button>()?.onClick.SetListener(() => Leave(null));
        OnEscClick = () => Leave(null);
        return this;
    }

    /// <summary>Lights the stars up to <paramref name="index"/> (from 0) and enables the submit button.</summary>
    public void ChooseStar(int index)
    {
        if (_closing || Node.Find(Panel + "/StarArea") is not { } stars)
        {
            return;
        }

        BoardServices.Sounds(GameConfig.Audio_Star);
        StarNumber = index + 1;
        for (var i = 0; i < stars.ChildCount; i++)
        {
            var star = stars.GetChild(i);
            star.FindChild("Star")?.SetActive(i <= index);
            star.FindChild("BlackStar")?.SetActive(i > index);
        }

        submitButton?.Interactable = true;
    }

    private void Submit()
    {
        if (StarNumber == 0)
        {
            return;
        }

        Leave(record =>
        {
            record.HadRate = true;
            if (StarNumber >= StarCount)
            {
                PlatformHelper.OnRateUs();
            }
            else if (record.RateNumber <= 1)
            {
                record.HadRate = false;
            }

            record.RateNumber++;
        });
    }

    private void Decline() => Leave(record =>
    {
        record.HadRate = false;
        record.RateNumber++;
    });

    /// <summary>Closes the prompt after counting the answer, if it is one; the queue learns that the prompt is done.</summary>
    private void Leave(Action<GameData>? answer)
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        BoardServices.Sounds(GameConfig.Audio_Button);
        MySceneManager.GetDefault().Close(this, SceneEffects.ScaleFadeOutEffect);
        answer?.Invoke(GameData.CurrentGameData);
        ActionManager.Instance.SendFinish();
        (Engine ?? Engine.Current).Scheduler.After(LayerResetDelay, () => BackgroundHelper.Get().UpdateLayer(0));
    }

    /// <summary>Once the prompt has gone, the dimming layer stops catching touches.</summary>
    private void OnSceneEvent(string id, BaseScene scene)
    {
        if (id == _Closed)
        {
            (Engine ?? Engine.Current).Scheduler.After(RaycastOffDelay, () => BackgroundHelper.Get().UICanvas.SetGraphicRaycaster(false));
        }
    }

    private void SetText(string path, string content)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = content;
        }
    }
}
