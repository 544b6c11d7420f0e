using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Translates a text widget when it starts: the text laid out on it is the key.</summary>
public sealed class TextTranslater : Component
{
    public UiText? uiText;
    public bool isNeedTranslate = true;
    public bool isUpper;

    public override void Start()
    {
        uiText ??= GetComponent<UiText>();
        if (isNeedTranslate && uiText != null) uiText.text = TextManager.Get(uiText.text);
        if (isUpper && uiText != null) uiText.text = uiText.text.ToUpperInvariant();
    }
}
