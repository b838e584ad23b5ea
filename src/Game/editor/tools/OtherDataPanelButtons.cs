using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Binds an other-data panel's own buttons: shorter, longer, and the value chooser's buttons (button v sets value v).
/// A component, so that the binding survives the copies the editor makes of the panel's template.
/// </summary>
public sealed class OtherDataPanelButtons : Component
{
    public OtherDataManager? panel;
    public Button? fewerButton;
    public Button? moreButton;
    public Button[] valueButtons = [];
    public Button? chooserCloseButton;

    private readonly List<(Button Button, Action Action)> _bound = new();

    protected override void OnEnable()
    {
        Bind(fewerButton, () => panel?.SetItemCount(-1));
        Bind(moreButton, () => panel?.SetItemCount(1));
        for (var v = 0; v < valueButtons.Length; v++)
        {
            var value = v;
            Bind(valueButtons[v], () => panel?.OtherDataPopUpButton(value));
        }
        Bind(chooserCloseButton, () => panel?.otherDataPopUp?.SetActive(false));
    }

    protected override void OnDisable()
    {
        foreach (var (button, action) in _bound) button.Clicked.RemoveListener(action);
        _bound.Clear();
    }

    private void Bind(Button? button, Action action)
    {
        if (button is null) return;
        button.Clicked.AddListener(action);
        _bound.Add((button, action));
    }
}
