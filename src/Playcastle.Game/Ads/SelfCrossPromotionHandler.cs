using System.Collections;
using System.Text;
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Ads;

/// <summary>
/// The cross-promotion page of the parent area: a descriptor of the maker's other apps and their icons,
/// cached in the persistent folder, one app shown at random, its tap going through the parental gate to
/// its page. On the splash the same component only fetches and caches. Everything it reads comes from
/// outside: the descriptor is checked field by field, icons must be PNG pictures of a sane size, both
/// downloads have a size cap and a time-out, files are named only by position inside the persistent
/// folder, and a damaged download never replaces the last good cache.
/// </summary>
public sealed class SelfCrossPromotionHandler : Behaviour
{
    /// <summary>The game's own identifier: the descriptor's entry for it is never offered.</summary>
    public const string OwnAppId = "com.playcastle.castle";

    public const string CacheFileName = "PlaycastleSelfCrossPromo.json";

    /// <summary>Remote setting with the descriptor's address; without it nothing is fetched.</summary>
    public const string AddressSetting = "crossPromoUrl";

    /// <summary>Remote setting with the store page address; the app's identifier is added as the "id" query value.</summary>
    public const string StorePageSetting = "storePage";

    public const string DefaultStorePage = "https://apps.playcastle.example/details";

    public const long MaxDescriptorBytes = 2 * 1024 * 1024;

    public const long MaxIconBytes = 1024 * 1024;

    /// <summary>Icons larger than this on a side are refused (a promotion icon is a few hundred pixels).</summary>
    public const int MaxIconSide = 2048;

    public bool SplashLoadCrossPromotion;

    public bool logOn;

    public string configFileUrl = "";

    public Image? PromoImage;

    public Button? PlayBtn;

    public Button? OkBtn;

    /// <summary>The card drawn behind the icon: shown and hidden with it, so an empty page leaves no empty frame.</summary>
    public SceneObject? promoFrame;

    /// <summary>Seconds a download may take, headers and body together.</summary>
    public float timeoutSeconds = 8f;

    public CrossPromoDescriptor? _currentDesc;

    public static bool _updatesChecked;

    public int randomNumberofApps;

    public string id = "";

    /// <summary>The routine step in progress, for the dump and tests: idle, fetching, icons or shown.</summary>
    public string state = "idle";

    public override void Start()
    {
        if (!SplashLoadCrossPromotion)
            ShowPicture(false);
        if (World.Services.RemoteSettings.GetString("showAds", "0") is "1" or "true")
        {
            Note("advertising is on; the page stays idle");
            return;
        }

        configFileUrl = World.Services.RemoteSettings.GetString(AddressSetting, "").Trim();
        if (File.Exists(CachePath))
        {
            _currentDesc = ReadCache();
            StartRoutine(UpdateUi(forceReplace: false));
        }
        else if (World.Services.Device.IsNetworkReachable)
        {
            StartRoutine(CheckForUpdates());
        }
    }

    public string Folder => World.Services.Device.PersistentFolder;

    public string CachePath => Path.Combine(Folder, CacheFileName);

    public string IconPath(int i) => Path.Combine(Folder, "SelfCrossPromo_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");

    /// <summary>Opens the shown app's page, behind the parental gate.</summary>
    public void OpenPromotedApp()
    {
        if (!CrossPromoDescriptor.IsAppId(id))
            return;
        var page = World.Services.RemoteSettings.GetString(StorePageSetting, DefaultStorePage).Trim();
        if (ParentalGate.instance is not { } gate || gate.Object.IsDestroyed)
        {
            Log.Warning("no parental gate: the promoted app is not offered");
            return;
        }

        gate.RequestLink(page + (page.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "id=" + Uri.EscapeDataString(id));
    }

    private void ShowPicture(bool shown)
    {
        PromoImage?.Object.SetActive(shown);
        promoFrame?.SetActive(shown);
    }

    private IEnumerator CheckForUpdates()
    {
        _updatesChecked = true;
        if (!World.Services.Device.IsNetworkReachable)
            yield break;
        if (configFileUrl.Length == 0)
        {
            Note("no descriptor address is set; nothing is fetched");
            yield break;
        }

        state = "fetching";
        var request = World.Services.Web.GetBytesAsync(configFileUrl, Options(MaxDescriptorBytes));
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.Result;
        if (!answer.Ok)
        {
            Log.Warning($"SelfCrossPromo: the descriptor could not be fetched: {answer.Error}");
            state = "idle";
            yield break;
        }

        yield return UpdateMoreAppsPage(answer.Value!);
    }

    private IEnumerator UpdateMoreAppsPage(byte[] body)
    {
        var descriptor = Decode(body, out var problem, Log);
        if (descriptor is null)
        {
            Log.Warning($"SelfCrossPromo: Error parsing downloaded descriptor file ({problem})");
            state = "idle";
            yield break;
        }

        var forceReplace = false;
        if (File.Exists(CachePath))
        {
            var cached = ReadCache();
            if (cached is not null && cached.Version >= descriptor.Version)
            {
                Note($"the cached descriptor (version {cached.Version}) is as new as the download ({descriptor.Version})");
                state = "idle";
                yield break;
            }

            for (var i = descriptor.AppsCount; i < (cached?.AppsCount ?? CrossPromoDescriptor.MaxApps); i++)
                TryDelete(IconPath(i));
            forceReplace = true;
        }

        if (!WriteAtomically(CachePath, body))
        {
            state = "idle";
            yield break;
        }

        _currentDesc = descriptor;
        yield return UpdateUi(forceReplace);
    }

    private IEnumerator UpdateUi(bool forceReplace)
    {
        if (_currentDesc is null)
        {
            Log.Warning("SelfCrossPromo: there is no descriptor to show");
            yield break;
        }

        state = "icons";
        for (var i = 0; i < _currentDesc.AppsCount; i++)
        {
            if (!forceReplace && File.Exists(IconPath(i)))
                continue;
            var index = i;
            var done = false;
            StartRoutine(DownloadImage(index, () => done = true));
            yield return Wait.Until(() => done);
        }

        if (SplashLoadCrossPromotion)
        {
            state = "cached";
            yield break;
        }

        ShowOneApp();
        if (!forceReplace && !_updatesChecked)
            StartRoutine(CheckForUpdates());
    }

    private void ShowOneApp()
    {
        var items = _currentDesc!.Items;
        if (items.Count == 0 || PromoImage is null)
        {
            ShowPicture(false);
            state = "empty";
            return;
        }

        randomNumberofApps = World.Random.Range(0, items.Count);
        id = items[randomNumberofApps].Id;
        var icon = IconPath(randomNumberofApps);
        if (id == OwnAppId || !File.Exists(icon))
        {
            // No picture to show for it (its icon failed): the page stays empty rather than show a blank tile.
            ShowPicture(false);
            state = "empty";
            return;
        }

        ShowPicture(true);
        var size = PromoImage.Size;
        PromoImage.Sprite = new Sprite("promo_icon_" + randomNumberofApps, size.X, size.Y) { ImageFile = icon };
        foreach (var button in new[] { PlayBtn, OkBtn })
        {
            if (button is null)
                continue;
            button.RemoveAllListeners();
            button.Bind(this, nameof(OpenPromotedApp));
        }

        state = "shown";
    }

    private IEnumerator DownloadImage(int i, Action finished)
    {
        try
        {
            var url = _currentDesc!.Items[i].IconUrl;
            if (!World.Services.Device.IsNetworkReachable || url.Length == 0)
                yield break;
            var request = World.Services.Web.GetBytesAsync(url, Options(MaxIconBytes));
            yield return Wait.Until(() => request.IsCompleted);
            var answer = request.Result;
            if (!answer.Ok)
            {
                Log.Warning($"SelfCrossPromo: icon {i} could not be fetched: {answer.Error}");
                yield break;
            }

            if (!IsPng(answer.Value!, out var why))
            {
                Log.Warning($"SelfCrossPromo: icon {i} is not a picture the game can show ({why}); it is not kept");
                yield break;
            }

            WriteAtomically(IconPath(i), answer.Value!);
        }
        finally
        {
            finished();
        }
    }

    /// <summary>A PNG with a sane header: signature, an image-header chunk first, and sides within bounds.</summary>
    public static bool IsPng(byte[] bytes, out string why)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        why = "";
        if (bytes.Length < 33 || !bytes.AsSpan(0, 8).SequenceEqual(signature))
            return Fail("no PNG signature", out why);
        if (Encoding.ASCII.GetString(bytes, 12, 4) != "IHDR")
            return Fail("no image header", out why);
        var width = (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19];
        var height = (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23];
        if (width is <= 0 or > MaxIconSide || height is <= 0 or > MaxIconSide)
            return Fail($"{width} x {height} pixels", out why);
        return true;
    }

    private static bool Fail(string reason, out string why)
    {
        why = reason;
        return false;
    }

    private static CrossPromoDescriptor? Decode(byte[] body, out string problem, Log? log = null)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body);
        }
        catch (DecoderFallbackException)
        {
            problem = "not UTF-8 text";
            return null;
        }

        return CrossPromoDescriptor.Parse(text.TrimStart('\uFEFF'), OwnAppId, out problem, log);
    }

    private CrossPromoDescriptor? ReadCache()
    {
        try
        {
            var info = new FileInfo(CachePath);
            if (info.Length > MaxDescriptorBytes)
            {
                Log.Warning("SelfCrossPromo: the cached descriptor is too large; it is ignored");
                return null;
            }

            var cached = Decode(File.ReadAllBytes(CachePath), out var problem);
            if (cached is null)
                Log.Warning($"SelfCrossPromo: the cached descriptor is damaged ({problem}); it is ignored");
            return cached;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SelfCrossPromo: the cached descriptor could not be read: {e.Message}");
            return null;
        }
    }

    private WebRequestOptions Options(long maxBytes) =>
        new() { MaxBytes = maxBytes, Timeout = TimeSpan.FromSeconds(Math.Clamp(timeoutSeconds, 0.1f, 60f)) };

    private bool WriteAtomically(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SelfCrossPromo: could not write {Path.GetFileName(path)}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SelfCrossPromo: could not remove {Path.GetFileName(path)}: {e.Message}");
        }
    }

    private void Note(string line)
    {
        if (logOn)
            Log.Info("SelfCrossPromo: " + line);
    }
}
