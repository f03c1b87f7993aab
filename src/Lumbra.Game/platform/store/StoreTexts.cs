/*
 * Supplies the fixed texts that PurchaseManager passes to its listener's failure callbacks.
 */
namespace KS.Purchase;

/// <summary>The texts with which the purchase manager refuses or fails, as the listener receives them.</summary>
public static class StoreTexts
{
    public const string NoNetwork = "通信ができません";
    public const string InitializeRunning = "初期化処理が実行中です";
    public const string OtherPurchaseRunning = "他の課金処理が実行中です";
    public const string NoListener = "IPurchaseListenerが登録されていません";
    public const string ProductListFailed = "商品リストの取得に失敗しまいした";
    /// <summary>
    /// A second OnInitializeFailed call follows this one and carries the StoreStartFailure name.
    /// </summary>
    public const string StoreStartFailed = "初期化処理に失敗しました";
    public const string NotInitialized = "初期化処理が終わっていません";
    /// <summary>
    /// Product numbers start at 1, so 0 finds no row and ends here.
    /// </summary>
    public const string NoSuchProduct = "商品が存在しません";
    public const string NotPurchasable = "商品が課金できる状態ではありません";
    public const string InvalidProduct = "有効な商品ではありません";
    /// <summary>
    /// Sent first; a second failure report then names the product and reason.
    /// </summary>
    public const string PaymentFailed = "課金処理が失敗しました";
    public const string NotIos = "iOS環境ではありません";
    public const string RestoreNotInitialized = "初期化が終わっていません";
}
