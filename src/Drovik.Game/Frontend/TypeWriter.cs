using System.Collections;
using System.Text;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Engine.UI;

namespace Drovik.Game.Frontend;

/// <summary>Types a panel's text out character by character each time the panel is shown, then shows its OK button.</summary>
public sealed class TypeWriter : Component
{
    public Text? uiText;

    /// <summary>Seconds of game time after each character.</summary>
    public float typingSpeed = 0.05f;

    public GameObject? ObjectiveText;
    public GameObject? OkButton;
    public string fullText = string.Empty;

    private readonly StringBuilder _typed = new();
    private bool _typing;

    protected override void OnEnabled() => StartSequence(Type());

    private IEnumerator Type()
    {
        ObjectiveText?.SetActive(false);
        OkButton?.SetActive(false);
        if (uiText == null)
        {
            OkButton?.SetActive(true);
            yield break;
        }

        fullText = uiText.Value;
        _typing = true;
        uiText.Value = string.Empty;
        _typed.Clear();
        yield return Wait.Seconds(0.55f);
        ObjectiveText?.SetActive(true);
        yield return Wait.Seconds(0.45f);
        foreach (var unit in fullText)
        {
            _typed.Append(unit);
            uiText.Value = _typed.ToString();
            yield return Wait.Seconds(typingSpeed);
        }

        _typing = false;
        OkButton?.SetActive(true);
    }

    // Hidden part-way: the whole text goes back, so the next showing types all of it.
    protected override void OnDisabled()
    {
        if (_typing && uiText != null)
        {
            uiText.Value = fullText;
        }

        _typing = false;
    }
}
