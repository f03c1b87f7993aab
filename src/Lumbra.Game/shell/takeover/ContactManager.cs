using System.Runtime.InteropServices;
using System.Text;
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// The support mail: the player picks what it is about and gives their mail account; the mail, with a question
/// template and the device facts support needs, goes to the system's mail program as a "mailto:" link.
/// </summary>
public sealed class ContactManager : Behaviour
{
    public const string CAUTION_STATEMENT_JP = "---------以下の内容はそのままで---------\n";
    public const string CAUTION_STATEMENT_EN = "---------Please do not change---------\n";
    public const string NEW_LINE_STRING = "\n";
    public const string AppTitle = "Lumbra";

    /// <summary>The support address and the mail service's domain (settings).</summary>
    public static string MAIL_ADRESS { get; set; } = "support@lumbra.example";
    public static string MailDomain { get; set; } = "gmail.com";
    public static string ExampleGmailJP => "例：" + "lumbra.fan@" + MailDomain;
    public static string ExampleGmailEN => "e.g.：" + "lumbra.fan@" + MailDomain;

    public PopupList? popupList;
    public Label? popupLabel;
    public InputField? gmailInput;
    public Label? gmailLabel;
    public Label? desLabel;
    public Label? errorLabel;
    public TweenScale? errorTween;
    public BoxCollider? yesCollider;

    public readonly List<string> PopupListJP = ["未反映商品", "バグ報告", "その他"];
    public readonly List<string> PopupListEN = ["Purchase", "Bug report", "Other"];
    public readonly List<string> DescriptionJP =
    [
        "未反映の商品名・個数を入力してください。\n・",
        "どのようなバグですか？\n・\n\nどのタイミングで発生しましたか？\n・\n\nその他ご自由に入力してください。\n・",
        "ご自由に入力してください。\n・",
    ];
    public readonly List<string> DescriptionEN =
    [
        "Please enter item name.\n・",
        "Please enter bug info.\n・\n\nWhat kind occurred in the situation?\n・\n\nPlease enter free text.\n・",
        "Please enter free text.\n・",
    ];

    bool showFirstChoice;

    protected override void OnEnable() => SetText();

    /// <summary>Refills the choices in the button language and shows the notice in place of the error.</summary>
    public void SetText()
    {
        var buttons = MainManager.Japanese(true);
        if (popupList is not null)
        {
            popupList.Items.Clear();
            popupList.Items.AddRange(buttons ? PopupListJP : PopupListEN);
            showFirstChoice = true;
        }
        if (gmailInput is not null && (gmailInput.DefaultText == ExampleGmailJP || gmailInput.DefaultText == ExampleGmailEN || gmailInput.DefaultText.Length == 0))
            gmailInput.DefaultText = buttons ? ExampleGmailJP : ExampleGmailEN;
        var japanese = MainManager.Japanese(false);
        if (desLabel is not null)
        {
            desLabel.Text = japanese ? "※未反映商品のお客様は\n購入した商品の再タップをお試しください。"
                : "※ Please try to re- tap of products customers purchased not yet reflect commodity .";
            desLabel.GameObject.SetActive(true);
        }
        if (errorLabel is not null)
        {
            errorLabel.Text = japanese ? "Gmailを入力してね！" : "Please enter the Gmail.";
            errorLabel.GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (yesCollider is not null) yesCollider.Enabled = PopupList.Open is null;
    }

    protected override void LateUpdate()
    {
        if (!showFirstChoice || popupList is null) return;
        showFirstChoice = false;
        if (popupList.Items.Count > 0) popupList.Value = popupList.Items[0];
    }

    /// <summary>The send button: checks the account, writes the mail and hands it to the system.</summary>
    public void OpenMailer()
    {
        if (Account() is not { } account)
        {
            GmailError();
            return;
        }
        if (gmailInput is not null) gmailInput.Value = account;
        var choice = popupLabel?.Text;
        var subject = choice is null ? AppTitle : AppTitle + " 【" + choice + "】";
        var link = "mailto:" + MAIL_ADRESS + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(Body(choice, account));
        SystemLink.Open(link);
    }

    /// <summary>The account as an address of the mail service; none when it is missing or begins with "@".</summary>
    public string? Account()
    {
        var typed = gmailInput?.Value ?? "";
        if (typed.Length == 0 || typed == ExampleGmailJP || typed == ExampleGmailEN) return null;
        var at = typed.IndexOf('@');
        if (at == 0) return null;
        return (at > 0 ? typed[..at] : typed) + "@" + MailDomain;
    }

    string Body(string? choice, string account)
    {
        var choices = MainManager.Japanese(true) ? PopupListJP : PopupListEN;
        var index = choice is null ? -1 : choices.IndexOf(choice);
        var japanese = MainManager.Japanese(false);
        var templates = japanese ? DescriptionJP : DescriptionEN;
        var body = new StringBuilder(index >= 0 ? templates[index] : "");
        body.Append("\n\n").Append(japanese ? CAUTION_STATEMENT_JP : CAUTION_STATEMENT_EN).Append(NEW_LINE_STRING);
        foreach (var line in new[]
        {
            "Gmail    : " + account,
            "ID       : " + (SaveData.instance?.data.resisteredId ?? ""),
            "Ver      : " + framework.server.Post.AppVerCode,
            "OS       : " + RuntimeInformation.OSDescription,
            "Device   : " + framework.identity.Utility.DeviceModel,
            "Language : " + SystemLanguage,
        })
            body.Append(line).Append(NEW_LINE_STRING);
        return body.ToString();
    }

    /// <summary>The name of the system's language alone ("Japanese", "English"), without the region.</summary>
    static string SystemLanguage
    {
        get
        {
            var culture = System.Globalization.CultureInfo.CurrentUICulture;
            while (!culture.IsNeutralCulture && !Equals(culture.Parent, System.Globalization.CultureInfo.InvariantCulture)) culture = culture.Parent;
            return culture.EnglishName;
        }
    }

    /// <summary>Shows the account error in place of the notice, with a little bounce.</summary>
    public void GmailError()
    {
        desLabel?.GameObject.SetActive(false);
        errorLabel?.GameObject.SetActive(true);
        if (errorTween is null) return;
        errorTween.ResetToBeginning();
        errorTween.PlayForward();
    }
}
