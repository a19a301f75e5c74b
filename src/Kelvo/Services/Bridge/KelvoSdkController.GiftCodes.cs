using System.Globalization;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Services;

// The exchange lives here and not on its dialog: the service spends a code when it answers, so the answer must be
// handled even when the player has closed the dialog by then.
public sealed partial class KelvoSdkController
{
    private const string GiftCodePath = "/api/v1.0/cdk/game/submit-simple";
    private const string ContentType = "application/json";

    public bool IsExchangingGift { get; private set; }

    public static string GetSign(int timestamp, string nonceStr, string clientId)
    {
        var signed = timestamp.ToString(CultureInfo.InvariantCulture) + nonceStr + clientId;
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(signed)));
    }

    /// <summary>Redeems a code and grants its items. Ignored while an earlier code is still on its way.</summary>
    public void StartExchGiftRequest(string giftCode)
    {
        if (IsExchangingGift)
        {
            return;
        }

        IsExchangingGift = true;
        var service = AppSettings.Current.GiftCodes;
        var timestamp = (int)Runtime.Current.Clock.GetUtcNow().ToUnixTimeSeconds();
        var body = new Dictionary<string, object>
        {
            ["client_id"] = service.ClientId,
            ["gift_code"] = giftCode,
            ["character_id"] = PlayerInfo.Instance.SdkUid,
            ["nonce_str"] = service.Nonce,
            ["timestamp"] = timestamp,
            ["sign"] = GetSign(timestamp, service.Nonce, service.ClientId),
        };
        var content = new StringContent(JsonText.Write(body), new MediaTypeHeaderValue(ContentType));
        HttpTransport.Instance.Post(service.Address.TrimEnd('/') + GiftCodePath, content, OnGiftReply);
    }

    private void OnGiftReply(HttpReply reply)
    {
        EngineLog.Info(reply.Error is null ? "API request succeeded" : "API request failed: " + reply.Error);
        EngineLog.Info(reply.Excerpt);
        if (reply.Error is not null)
        {
            OnGifts(null);
            return;
        }

        // A list of many thousand items takes longer to read than a frame may.
        Worker.Run(() => ReadGifts(reply.Text), OnGifts);
    }

    private void OnGifts(List<ItemCellData>? gifts)
    {
        IsExchangingGift = false;
        if (gifts is null)
        {
            UIManager.Instance.OpenTip(Localization.GetString("ExchangeGiftFail"));
            return;
        }

        if (gifts.Count > 0)
        {
            ItemManager.Instance.AddItemDataList(gifts, true);
            EngineLog.Info($"Granted {gifts.Count} items to player");
        }

        EventCenter.NotifyEvent(eEventType.ExchangeGiftSuccess);
    }

    /// <summary>The items that a reply lists, or null when its "content" is not the text of a JSON array.</summary>
    private static List<ItemCellData>? ReadGifts(string replyText)
    {
        if (JsonText.TryParse(replyText) is not Dictionary<string, object?> reply
            || JsonText.TryParse(MyJsonData.GetString(reply, "content")) is not List<object?> entries)
        {
            return null;
        }

        return
        [
            .. from entry in entries.OfType<Dictionary<string, object?>>()
               let id = MyJsonData.GetInt(entry, "name")
               let count = MyJsonData.GetInt(entry, "number")
               where id > 0 && count > 0
               select new ItemCellData(id, count),
        ];
    }
}
