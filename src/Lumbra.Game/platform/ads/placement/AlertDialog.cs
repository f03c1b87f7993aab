using Lumbra.Engine;

namespace Kest.Android.Ad;

public sealed partial class AdController
{
    /// <summary>The texts of a dialog placement, and where each button's answer goes.</summary>
    public sealed class AlertDialog
    {
        /// <summary>The alert icon of the platform's drawables.</summary>
        public const int IcDialogAlert = 17301543;

        public sealed class Button
        {
            public string text = "";
            public GameObject? receiver;
            public string method = "", value = "";
        }

        public int icon = IcDialogAlert;
        public string title = "", message = "";
        public Button? positiveButton = new(), neutralButton, negativeButton = new();
        public object[] @params = [];

        /// <summary>The row's button texts, where the row has them.</summary>
        public void ApplyRow(AdTable.Status row)
        {
            if (neutralButton is not null) neutralButton.text = row.string02;
            if (positiveButton is not null && row.string03.Length > 0) positiveButton.text = row.string03;
            if (negativeButton is not null && row.string04.Length > 0) negativeButton.text = row.string04;
        }

        /// <summary>The fifteen values of the plug-in's show: icon, title, message, then four per button.</summary>
        public object?[] Arguments()
        {
            var values = new List<object?> { icon, title, message };
            foreach (var b in new[] { positiveButton, neutralButton, negativeButton })
                values.AddRange(b is null ? ["", "", "", ""] : [b.text, b.receiver?.Name ?? "", b.method, b.value]);
            return [.. values];
        }
    }
}
