namespace Lumbra.Dev.Bench;

/// <summary>Each figure the bench prints and the most it may be.</summary>
static class BenchLimits
{
    public static readonly (string name, double most)[] All =
    [
        ("start_ratio", 2.5),
        ("frame_ratio", 3),
        ("step_p99_share", 0.06),
        ("idle_bytes_per_frame", 64),
        ("draw_calls", 40),
        ("scene_load_frames", 6),
        ("memory_ratio", 3),
        ("leak_ratio", 1.1),
        ("late_save_ratio", 1.2),
        ("ranking_ratio", 10),
        ("minimised_cpu_share", 0.02),
    ];
}
