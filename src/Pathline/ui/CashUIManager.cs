using System.Globalization;
using Pathline.Framework;

namespace Pathline.UI;

/// <summary>The cash counter: shows the player's money and follows every change of it. The listener stays
/// with the resource until the scene's resource manager drops it.</summary>
public sealed class CashUIManager : Behaviour
{
    public Text? amountTxt;

    protected override void Start()
    {
        Show(Cash.Value);
        Cash.Register(Show);
    }

    private void Show(int amount)
    {
        if (amountTxt is not null) amountTxt.text = Strings.Number(amount);
    }
}
