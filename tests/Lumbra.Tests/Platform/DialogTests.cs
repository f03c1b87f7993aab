/*
 * Runs the dialogs on scene objects and checks when one opens, what its button sends back and when
 * it counts as shown. DialogPlugins.Register() comes before a dialog is asked for, and the
 * matching component must be in the scene to carry the request. A simple dialog opens and answers
 * over the following steps, while the progress dialog's flag changes within the call.
 */
using Kestrune.Android.Dialog;
using Lumbra.Engine;
using Lumbra.Game.platform.dialogs;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

public sealed class DialogTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>Hears the dialog's answer by its method name.</summary>
    sealed class Answers : Behaviour
    {
        public readonly List<string> Heard = [];
        public void Yes(string value) => Heard.Add("yes " + value);
    }

    [Fact]
    public void A_dialog_asked_for_while_its_object_is_off_opens_once_it_is_on_and_its_button_answers_by_name()
    {
        app.Start();
        DialogPlugins.Register();
        new GameObject("Dialogs").AddComponent<DialogManager>();
        var receiver = new GameObject("Receiver").AddComponent<Answers>();
        var holder = new GameObject("Question");
        holder.SetActive(false);
        var dialog = holder.AddComponent<SimpleDialog>();
        (dialog.title, dialog.text, dialog.positiveText, dialog.positiveTarget, dialog.positiveMethod, dialog.parameter) =
            ("Title", "Sure?", "OK", receiver.GameObject, nameof(Answers.Yes), "7");
        // The request is made while the holder is inactive, so it has to wait in this flag. Two
        // steps open nothing, and once the holder is active the dialog opens and clears the flag,
        // so it is not opened again.
        dialog.open = true;
        app.Step(2);
        Assert.Empty(DeviceDialogWindow.Open);

        holder.SetActive(true);
        app.Step(2);
        var shown = Assert.Single(DeviceDialogWindow.Open);
        Assert.False(dialog.open);
        shown.Press0();
        app.Step(30);
        // The answer travels as a method name plus the dialog's parameter, so "7" reaches Yes on
        // the receiver. Renaming the method without the nameof above would lose the answer.
        Assert.Equal(["yes 7"], receiver.Heard);
        Assert.Empty(DeviceDialogWindow.Open);
    }

    [Fact]
    public void Without_the_bridge_in_the_scene_the_progress_dialog_never_counts_as_shown()
    {
        app.Start();
        DialogPlugins.Register();
        // The call is the same as the one after the component is added. Only the component's
        // presence makes the difference between false and true.
        Kest.Android.ProgressDialog.Show(Kest.Android.R.drawable.ic_dialog_info, "Wait", "Loading");
        Assert.False(Kest.Android.ProgressDialog.IsShow);
        new GameObject("Bridge").AddComponent<Kest.Android.ProgressDialog>();
        Kest.Android.ProgressDialog.Show(Kest.Android.R.drawable.ic_dialog_info, "Wait", "Loading");
        Assert.True(Kest.Android.ProgressDialog.IsShow);
        Kest.Android.ProgressDialog.Close();
        Assert.False(Kest.Android.ProgressDialog.IsShow);
    }
}
