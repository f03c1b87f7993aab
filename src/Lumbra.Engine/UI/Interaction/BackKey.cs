namespace Lumbra.Engine;

/// <summary>
/// Escape is the back key. The topmost open window claims it (the last live claim wins); when nothing claims it,
/// every live scene listener hears it. Claims and listeners of destroyed or inactive owners are passed over.
/// </summary>
public static class BackKey
{
    /// <summary>The window of this owner takes the back key until it releases it or goes away.</summary>
    public static void Claim(Behaviour owner, Action onBack) => Current.Claim(owner, onBack);

    public static void Release(Behaviour owner) => Current.Release(owner);

    /// <summary>A scene's handler for a back key that no window took.</summary>
    public static void Listen(Behaviour owner, Action onBack) => Current.Listen(owner, onBack);

    public static void Unlisten(Behaviour owner) => Current.Unlisten(owner);

    /// <summary>Whether an open window holds the back key.</summary>
    public static bool Claimed => Current.Top() is not null;

    static Registry Current => PointerEvents.Current.BackKeys;

    internal sealed class Registry
    {
        readonly List<(Behaviour owner, Action onBack)> claims = [];
        readonly List<(Behaviour owner, Action onBack)> listeners = [];

        public void Claim(Behaviour owner, Action onBack)
        {
            Release(owner);
            claims.Add((owner, onBack));
        }

        public void Release(Behaviour owner) => claims.RemoveAll(c => c.owner == owner);
        public void Listen(Behaviour owner, Action onBack)
        {
            Unlisten(owner);
            listeners.Add((owner, onBack));
        }

        public void Unlisten(Behaviour owner) => listeners.RemoveAll(c => c.owner == owner);

        public Action? Top()
        {
            claims.RemoveAll(c => c.owner.IsDestroyed);
            for (var i = claims.Count - 1; i >= 0; i--)
                if (claims[i].owner.IsActiveAndEnabled) return claims[i].onBack;
            return null;
        }

        public void Press()
        {
            if (Top() is { } top)
            {
                Call(top);
                return;
            }
            listeners.RemoveAll(c => c.owner.IsDestroyed);
            foreach (var (owner, onBack) in listeners.ToArray())
                if (owner.IsActiveAndEnabled) Call(onBack);
        }

        static void Call(Action onBack)
        {
            try
            {
                onBack();
            }
            catch (Exception e)
            {
                Diagnostics.Fault($"A back key handler threw: {e}");
            }
        }
    }
}
