/*
 * Gives each of the ten user numbers its own named update call, all of them thin forwards to the
 * UpdateInt overloads in the other half of Service. Each number has three forms: an explicit
 * device id with optional callbacks, this device with three callbacks, and this device with one
 * callback that receives the parsed user. The literal passed first is the only thing that differs
 * between the groups, and it picks both the address and the posted field. Nothing is checked or
 * stored here; the returned operation has already been started, or is null when none could be
 * made.
 */
using Lumbra.Game.framework.identity;
using Action = System.Action<Kest.JsonOperation>;

namespace Kest.WebService;

/// <summary>The ten numbered user values, each by its own name.</summary>
public static partial class Service
{
    /// <summary>
    /// The literal must match the digits in the method name, since UpdateInt derives the address
    /// and the field from it alone. The callbacks go through untouched, so this form leaves
    /// Service.User as it was.
    /// </summary>
    public static JsonOperation? UpdateInt01(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(1, deviceId, value, success, failure, @finally);
    /// <summary>
    /// The device id is read from Utility at each call. The callbacks have no defaults here, so a
    /// caller passes all three, using null for those it doesn't need.
    /// </summary>
    public static JsonOperation? UpdateInt01(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(1, Utility.DeviceId, value, success, failure, @finally);
    /// <summary>
    /// Goes through Handler, placed as the finally callback: a reply that parses replaces
    /// Service.User, and one that doesn't gives the callback null. Read the new number from the
    /// callback's argument, because the kept record copies only the texts and its int01 stays 0.
    /// </summary>
    public static JsonOperation? UpdateInt01(int value, Action<User?>? result) => UpdateInt(1, value, result);

    public static JsonOperation? UpdateInt02(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(2, deviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt02(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(2, Utility.DeviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt02(int value, Action<User?>? result) => UpdateInt(2, value, result);

    public static JsonOperation? UpdateInt03(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(3, deviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt03(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(3, Utility.DeviceId, value, success, failure, @finally);
    /// <summary>
    /// An int as second argument selects the UpdateInt overload that takes a result callback; a
    /// string there selects the one with a device id.
    /// </summary>
    public static JsonOperation? UpdateInt03(int value, Action<User?>? result) => UpdateInt(3, value, result);

    public static JsonOperation? UpdateInt04(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(4, deviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt04(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(4, Utility.DeviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt04(int value, Action<User?>? result) => UpdateInt(4, value, result);

    public static JsonOperation? UpdateInt05(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(5, deviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt05(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(5, Utility.DeviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt05(int value, Action<User?>? result) => UpdateInt(5, value, result);

    public static JsonOperation? UpdateInt06(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(6, deviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt06(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(6, Utility.DeviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt06(int value, Action<User?>? result) => UpdateInt(6, value, result);

    /// <summary>
    /// For example, UpdateInt07("abc", 5) calls UpdateInt(7, "abc", 5), which posts deviceId = abc
    /// and Post.Ints[6], "int07", = 5.
    /// </summary>
    public static JsonOperation? UpdateInt07(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(7, deviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt07(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(7, Utility.DeviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt07(int value, Action<User?>? result) => UpdateInt(7, value, result);

    public static JsonOperation? UpdateInt08(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(8, deviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt08(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(8, Utility.DeviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt08(int value, Action<User?>? result) => UpdateInt(8, value, result);

    public static JsonOperation? UpdateInt09(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(9, deviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt09(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(9, Utility.DeviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt09(int value, Action<User?>? result) => UpdateInt(9, value, result);

    /// <summary>
    /// 10 is the highest number UpdateInt accepts; 11 would throw ArgumentOutOfRangeException,
    /// although Post.Ints runs on to "int30" for the history posts.
    /// </summary>
    public static JsonOperation? UpdateInt10(string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null) => UpdateInt(10, deviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt10(int value, Action? success, Action? failure, Action? @finally) => UpdateInt(10, Utility.DeviceId, value, success, failure, @finally);
    public static JsonOperation? UpdateInt10(int value, Action<User?>? result) => UpdateInt(10, value, result);
}
