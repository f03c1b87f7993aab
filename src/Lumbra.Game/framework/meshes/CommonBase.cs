using Lumbra.Engine;

namespace Lumbra.Game.framework.meshes;

/// <summary>A component with an empty handler for each of the engine's calls; nothing derives from it.</summary>
public class CommonBase : Behaviour
{
    protected override void Awake() { }
    protected override void Start() { }
    protected override void Update() { }
    protected override void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected override void OnDestroy() { }
    protected override void OnEnable() { }
    protected override void OnDisable() { }
    protected override void OnApplicationPause(bool paused) { }
    protected override void OnApplicationFocus(bool focused) { }
    protected override void OnApplicationQuit() { }
    protected virtual void OnMouseEnter() { }
    protected virtual void OnMouseOver() { }
    protected virtual void OnMouseExit() { }
    protected virtual void OnMouseDown() { }
    protected virtual void OnMouseUp() { }
    protected virtual void OnMouseUpAsButton() { }
    protected virtual void OnMouseDrag() { }
    protected virtual void OnTriggerEnter(BoxCollider other) { }
    protected virtual void OnTriggerExit(BoxCollider other) { }
    protected virtual void OnTriggerStay(BoxCollider other) { }
    protected virtual void OnCollisionEnter(BoxCollider other) { }
    protected virtual void OnCollisionExit(BoxCollider other) { }
    protected virtual void OnCollisionStay(BoxCollider other) { }
    protected virtual void OnControllerColliderHit(BoxCollider hit) { }
}

/// <summary>Names the screen of its scene for analytics; a scene may set it and nothing reads it.</summary>
public sealed class GoogleAnalyticsUse : Behaviour
{
    public string screenName = "";
}
