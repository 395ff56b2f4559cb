using System.IO;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using R3;

namespace Diorama;

/// <summary>
/// One HTTP GET. It ends on the main thread and never inside the call, with the whole body or with an error; its time-out
/// covers the whole request and counts the frames' real time. Disposing it gives up, and it then never ends.
/// </summary>
public sealed class Download : IDisposable, IAsyncOperation
{
    public const float DefaultTimeout = 60;
    public const int DefaultMaxBytes = 32 << 20;

    private static readonly PerWorld<HttpClient> _client = new(() => new() { Timeout = Timeout.InfiniteTimeSpan });

    private readonly CancellationTokenSource _cancellation = new();
    private readonly IDisposable _deadline;
    private volatile float _progress;

    /// <summary>Starts the request. An address that is no web address fails without touching the network.</summary>
    public Download(string address, float timeoutSeconds = DefaultTimeout, int maxBytes = DefaultMaxBytes)
    {
        _deadline = Timers.AfterReal(timeoutSeconds, () => Finish([], new TimeoutException($"No answer in time from {address}")));
        if (IsWebAddress(address))
        {
            var client = _client.Value;
            Task.Run(() => Run(client, address, maxBytes));
        }
        else
        {
            MainThread.Post(() => Finish([], new UriFormatException($"\"{address}\" is not a web address.")));
        }
    }

    public event Action? Ended;

    public bool IsDone { get; private set; }

    /// <summary>Why it failed; null while it runs and after a success.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Empty unless the whole body has arrived.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>From 0 to 1; it stays 0 up to the end when the server names no length.</summary>
    public float Progress => _progress;

    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>A request for each subscription: the body and then completion, or a completion that carries the failure.</summary>
    public static Observable<string> ObserveText(string address, float timeoutSeconds = DefaultTimeout) =>
        Observe(() => new Download(address, timeoutSeconds)).Select(download => download.Text);

    /// <summary>As <see cref="ObserveText"/>, for any download; its progress is reported once a frame, and as 1 on success.</summary>
    public static Observable<Download> Observe(Func<Download> start, Action<float>? onProgress = null) =>
        Observable.Create<Download>(observer =>
        {
            var download = start();
            download.Ended += () =>
            {
                if (download.Error is { } error)
                {
                    observer.OnCompleted(error);
                    return;
                }

                onProgress?.Invoke(1);
                observer.OnNext(download);
                observer.OnCompleted();
            };
            if (onProgress is not null) Coroutine.Start(download.Report(onProgress));
            return download;
        });

    public void Dispose()
    {
        _deadline.Dispose();
        _cancellation.Cancel();
    }

    private IEnumerable<Wait> Report(Action<float> onProgress)
    {
        while (!_cancellation.IsCancellationRequested)
        {
            onProgress(Progress);
            yield return Wait.NextFrame;
        }
    }

    private async Task Run(HttpClient client, string address, int maxBytes)
    {
        try
        {
            var body = await Fetch(client, address, maxBytes, _cancellation.Token);
            MainThread.Post(() => Finish(body, null));
        }
        catch (Exception exception)
        {
            MainThread.Post(() => Finish([], exception));
        }
    }

    private async Task<byte[]> Fetch(HttpClient client, string address, int maxBytes, CancellationToken cancellation)
    {
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation);
        var length = response.EnsureSuccessStatusCode().Content.Headers.ContentLength;
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var block = new byte[64 << 10];
        while (await stream.ReadAsync(block, cancellation) is > 0 and var count)
        {
            if (body.Length + count > maxBytes) throw new InvalidDataException($"{address} is larger than {maxBytes} bytes.");

            body.Write(block, 0, count);
            if (length > 0) _progress = (float)body.Length / length.Value;
        }

        return body.ToArray();
    }

    private void Finish(byte[] body, Exception? error)
    {
        if (_cancellation.IsCancellationRequested) return;

        Dispose();
        (IsDone, Bytes, Error) = (true, body, error);
        if (error is null) _progress = 1;
        Ended?.Invoke();
    }
}
