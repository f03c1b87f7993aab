using Lumbra.Game.platform.ads;

namespace Lumbra.Game.shell;

public sealed partial class MainManager
{
    /// <summary>The ad chooser of the run.</summary>
    public NewAdManager? adManager;

    /// <summary>The rewarded-video presenter that the reward buttons ask.</summary>
    public AdmobVideoMediationManager? admobVideoManager;
}
