#pragma warning disable CS8981 // the platform names its picture ids in lower case
namespace Kest.Android
{
    /// <summary>The platform's own picture ids, used as the icons of native dialogs and menu entries.</summary>
    public static class R
    {
        public enum drawable
        {
            none = 0,
            ic_dialog_alert = 17301543,
            ic_menu_more = 17301573,
            ic_dialog_info = 17301659,
        }
    }
}

namespace Kestrune.Android
{
    /// <summary>The platform's own picture ids, as the newer bridges name them.</summary>
    public static class R
    {
        public enum drawable
        {
            ic_dialog_alert = 17301543,
            ic_menu_more = 17301573,
            ic_dialog_info = 17301659,
        }
    }
}
