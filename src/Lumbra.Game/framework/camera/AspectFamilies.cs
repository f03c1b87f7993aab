/*
 * Gives the letterbox calculation several entry points under the Kest and Kestrune.Basic
 * namespaces. The static methods forward to Letterbox.AdjustAspect, which reads the screen size at
 * that moment and writes the camera's viewport; a missing camera only logs a note. The component
 * does the same from OnEnable. Letterbox itself calls back through Kestrune.Basic.Camera.Aspect
 * when following the window, so that forwarder runs every frame.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.camera;
using EngineCamera = Lumbra.Engine.Camera;

namespace Kest
{
    public static class CameraCustom
    {
        /// <summary>The letterbox operations, 9:16 unless told otherwise.</summary>
        public static class Aspect
        {
            public const float Width = Letterbox.Width;
            public const float Height = Letterbox.Height;

            /// <summary>
            /// 450 : 800 reduces to 9 : 16, unlike the 480 x 800 view that Letterbox.Follow keeps.
            /// </summary>
            public static float LoacalWidth => 450;
            public static float LoacalHeight => 800;

            public static void AdjustAspect(EngineCamera? camera, float width, float height) => Letterbox.AdjustAspect(camera, width, height);
            public static void AdjustAspect(EngineCamera? camera) => Letterbox.AdjustAspect(camera, Width, Height);
            public static void AdjustAspect(GameObject? sceneObject) => Letterbox.AdjustAspect(sceneObject, Width, Height);
            public static void AdjustAspect(GameObject? sceneObject, float width, float height) => Letterbox.AdjustAspect(sceneObject, width, height);
        }
    }

    /// <summary>Letterboxes its camera once each time it is enabled; it does not follow later changes of the screen.</summary>
    public sealed class AdjustAspect : Behaviour
    {
        public const float Width = Letterbox.Width;
        public const float Height = Letterbox.Height;

        public EngineCamera? target;
        /// <summary>
        /// Only the ratio to height counts: 9 : 16 on a 1920 x 1080 screen gives a viewport 1080 /
        /// 16 * 9 / 1920 = 0.316 wide and 1 high.
        /// </summary>
        public float width = Width;
        public float height = Height;

        protected override void OnEnable()
        {
            // A camera found here stays in target, so later enables reuse it while it is alive.
            if (!IsAlive(target)) target = GameObject.GetComponent<EngineCamera>();
            Adjust(target, width, height);
        }

        public static void Adjust(EngineCamera? camera, float width, float height) => Letterbox.AdjustAspect(camera, width, height);
        public static void Adjust(EngineCamera? camera) => Letterbox.AdjustAspect(camera, Width, Height);
        public static void Adjust(GameObject? sceneObject) => Letterbox.AdjustAspect(sceneObject, Width, Height);
        public static void Adjust(GameObject? sceneObject, float width, float height) => Letterbox.AdjustAspect(sceneObject, width, height);
    }
}

namespace Kestrune.Basic
{
    /// <summary>
    /// Inside this namespace the plain name Camera means this class, so the engine's type needs the
    /// EngineCamera alias.
    /// </summary>
    public static class Camera
    {
        /// <summary>The letterbox operations, 9:16 unless told otherwise.</summary>
        public static class Aspect
        {
            public const float Width = Letterbox.Width;
            public const float Height = Letterbox.Height;

            public static void AdjustAspect(EngineCamera? camera, float width, float height) => Letterbox.AdjustAspect(camera, width, height);
            public static void AdjustAspect(EngineCamera? camera) => Letterbox.AdjustAspect(camera, Width, Height);
            /// <summary>
            /// The object must carry a camera component itself; otherwise a note is logged and no
            /// viewport changes.
            /// </summary>
            public static void AdjustAspect(GameObject? sceneObject) => Letterbox.AdjustAspect(sceneObject, Width, Height);
            public static void AdjustAspect(GameObject? sceneObject, float width, float height) => Letterbox.AdjustAspect(sceneObject, width, height);
        }
    }
}
