using System.Globalization;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Level;

/// <summary>
/// The reward box of a level that pays no prize of its own shows the player's stored cash instead ("1500$"), kept up
/// to date when a mission pays out, so the box never stands empty.
/// </summary>
public sealed class CashReadout : Behaviour
{
    /// <summary>The text that shows the cash.</summary>
    public TextMesh text;

    int shown = int.MinValue;

    /// <inheritdoc/>
    protected override void OnCreated() => Refresh();

    /// <inheritdoc/>
    protected override void OnFrame() => Refresh();

    void Refresh()
    {
        int cash = StoredKeys.Get(Host.Settings, StoredKeys.MyCash);
        if (cash == shown) return;
        shown = cash;
        text.Text = cash.ToString(CultureInfo.InvariantCulture) + "$";
    }
}
