using System.Numerics;
using System.Text;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UserLevels;

/// <summary>
/// The plate that follows a level being made from a dropped map file: its file, a bar and the step under way; then
/// why no level came of it, or that one did. It never takes a press, so play goes on under it.
/// </summary>
public sealed class LevelBuildPlate : Behaviour
{
    public const string BuildingTitle = "MAKING YOUR STREETS";
    public const string FailedTitle = "NO LEVEL MADE";
    public const string MadeTitle = "NEW STREETS!";

    // Long enough to read two lines of reason.
    public const float FailureSeconds = 8f;
    internal const float MadeSeconds = 4f;
    internal const float NoteSeconds = 4f;
    private const int LineLength = 40;

    internal GameObject _plate = null!;
    internal Image _face = null!;
    internal Text _title = null!;
    internal Text _file = null!;
    internal Text _stage = null!;
    internal Text _note = null!;
    internal GameObject _bar = null!;
    internal Vector2 _stageUnderBar;
    internal Vector2 _stageAlone;
    internal RectTransform _fill = null!;
    internal float _fillWidth;
    internal Color _busyColor;
    internal Color _failedColor;
    internal Color _madeColor;
    private float _hideIn = -1f;
    private float _noteHideIn = -1f;

    public bool IsShowing => _plate.ActiveSelf;

    public string Title => _title.Value;

    public string FileName => _file.Value;

    /// <summary>The step under way, or the reason no level was made.</summary>
    public string Stage => _stage.Value;

    public string Note => _note.Value;

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Fraction { get; private set; }

    public void ShowProgress(string fileName, float fraction, string stage)
    {
        Open(BuildingTitle, _busyColor, fileName, stage, stays: true);
        _bar.SetActive(true);
        _stage.GameObject.RectTransform!.AnchoredPosition = _stageUnderBar;
        Fraction = Math.Clamp(fraction, 0f, 1f);
        _fill.SizeDelta = new Vector2(_fillWidth * Fraction, _fill.SizeDelta.Y);
    }

    public void ShowFailure(string fileName, string reason)
    {
        Open(FailedTitle, _failedColor, fileName, Wrap(reason), stays: false);
        _hideIn = FailureSeconds;
    }

    public void ShowMade(string levelName)
    {
        Open(MadeTitle, _madeColor, levelName.ToUpperInvariant(), "ADDED TO YOUR STREETS ON THE LEVEL MAP", stays: false);
        _hideIn = MadeSeconds;
    }

    /// <summary>A line under the plate that goes by itself, as when a second file comes while one is being made.</summary>
    public void ShowNote(string line)
    {
        _note.Value = line;
        _note.GameObject.SetActive(true);
        _noteHideIn = NoteSeconds;
    }

    public void Hide()
    {
        _plate.SetActive(false);
        _hideIn = -1f;
    }

    protected override void Update()
    {
        var step = Time.DeltaTime;
        if (_hideIn >= 0f)
        {
            _hideIn -= step;
            if (_hideIn < 0f)
            {
                _plate.SetActive(false);
            }
        }

        if (_noteHideIn >= 0f)
        {
            _noteHideIn -= step;
            if (_noteHideIn < 0f)
            {
                _note.GameObject.SetActive(false);
            }
        }
    }

    private void Open(string title, Color color, string fileName, string stage, bool stays)
    {
        _title.Value = title;
        _face.Color = color;
        _file.Value = fileName;
        _stage.Value = stage;
        _bar.SetActive(false);
        // Without the bar, the lines take its place.
        _stage.GameObject.RectTransform!.AnchoredPosition = _stageAlone;
        _plate.SetActive(true);
        if (stays)
        {
            _hideIn = -1f;
        }
    }

    /// <summary>Breaks a long reason at spaces into lines the plate can hold.</summary>
    internal static string Wrap(string text)
    {
        if (text.Length <= LineLength)
        {
            return text;
        }

        var result = new StringBuilder(text.Length + 8);
        var lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            if (result.Length > lineStart && result.Length - lineStart + 1 + word.Length > LineLength)
            {
                result.Append('\n');
                lineStart = result.Length;
            }
            else if (result.Length > lineStart)
            {
                result.Append(' ');
            }

            result.Append(word);
        }

        return result.ToString();
    }
}
