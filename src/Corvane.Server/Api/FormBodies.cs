using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Timeouts;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;

namespace Corvane.Server;

/// <summary>
/// Reads the forms of requests whole before they are answered, within a budget of memory for the bodies under way: a
/// body that finds no room waits a little, and is then refused with 503. A body that stops coming, or does not come
/// whole before the request's deadline, closes its connection and is not answered.
/// </summary>
internal sealed class FormBodies : IDisposable
{
    /// <summary>The largest form taken.</summary>
    public const int MaxBytes = 512 * 1024;

    /// <summary>What the server reads ahead of a connection's requests, and holds for every one, whatever its body.</summary>
    public const int ConnectionBuffer = 32 * 1024;

    // What a connection that has spoken costs beside its body while it waits for it: the read-ahead and the server's
    // own state of the connection and its request, some 100 KiB as measured, rounded up.
    private const int ConnectionCost = 128 * 1024;

    // Enough for a burst of the players' requests on their way to being read.
    private const int WaitingAtLeast = 16;

    private const string FormType = "application/x-www-form-urlencoded";
    private const int Unit = 1024;

    private static readonly TimeSpan s_RoomWait = TimeSpan.FromSeconds(2);

    private readonly ConcurrencyLimiter m_Budget;

    /// <param name="budget">The bytes of all bodies under way together, MaxBytes or more.</param>
    public FormBodies(long budget)
    {
        var units = (int)Math.Min(budget / Unit, int.MaxValue);
        m_Budget = new(new() { PermitLimit = units, QueueLimit = units, QueueProcessingOrder = QueueProcessingOrder.OldestFirst });
    }

    /// <summary>
    /// How many connections may wait for the rest of a request or for its body at once, so that they take no more memory
    /// beside the bodies than the bodies' budget itself.
    /// </summary>
    public static int WaitingAtMost(long budget) => (int)Math.Clamp(budget / ConnectionCost, WaitingAtLeast, int.MaxValue);

    /// <returns>The fields; null when the request is not to be answered further: refused with 503, or its connection closed.</returns>
    /// <exception cref="Refusal">The body is not a form of a tolerable size.</exception>
    public async Task<Dictionary<string, StringValues>?> ReadAsync(HttpContext context)
    {
        var request = context.Request;
        var length = request.ContentLength ?? MaxBytes;
        if (!IsForm(request.ContentType) || length > MaxBytes) throw NotAForm();

        // A form that fits in what is read ahead of every connection takes no more than that.
        using var room = length > ConnectionBuffer ? await TakeRoomAsync(length, context.RequestAborted) : null;
        if (room is { IsAcquired: false })
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            context.Response.Headers.Connection = "close";
            return null;
        }

        var body = ArrayPool<byte>.Shared.Rent((int)length);
        try
        {
            if (await FillAsync(request.BodyReader, body, context.RequestAborted) is not { } filled)
            {
                context.Abort();
                return null;
            }

            context.Features.Get<IHttpRequestTimeoutFeature>()?.DisableTimeout();
            context.Features.Get<BodyArrival>()?.Arrived();
            return await ParseAsync(body.AsMemory(0, filled));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(body);
        }
    }

    public void Dispose() => m_Budget.Dispose();

    private static Refusal NotAForm() => new(AnswerCode.BadRequest, "The body is not a form of a tolerable size.");

    private static bool IsForm(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && type.MediaType.Equals(FormType, StringComparison.OrdinalIgnoreCase)
        && (type.Charset.Length == 0 || type.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));

    private async Task<RateLimitLease> TakeRoomAsync(long length, CancellationToken aborted)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        patience.CancelAfter(s_RoomWait);
        try
        {
            return await m_Budget.AcquireAsync((int)((length + Unit - 1) / Unit), patience.Token);
        }
        catch (OperationCanceledException)
        {
            return new NoRoom();
        }
    }

    // The length of the body; null when it stopped coming, its connection was closed, or its deadline passed. Each read
    // is let go of before the next, so that nothing reads on after a failure.
    private static async Task<int?> FillAsync(PipeReader reader, byte[] body, CancellationToken aborted)
    {
        var filled = 0;
        while (true)
        {
            ReadResult result;
            try
            {
                result = await reader.ReadAsync(aborted);
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException)
            {
                return null;
            }

            var data = result.Buffer;
            var fits = data.Length <= body.Length - filled;
            if (fits) data.CopyTo(body.AsSpan(filled));
            filled += (int)Math.Min(data.Length, body.Length - filled);
            reader.AdvanceTo(data.End);
            if (!fits) throw NotAForm();
            if (result.IsCanceled) return null;
            if (result.IsCompleted) return filled;
        }
    }

    private static async Task<Dictionary<string, StringValues>> ParseAsync(ReadOnlyMemory<byte> body)
    {
        var reader = new FormPipeReader(PipeReader.Create(new ReadOnlySequence<byte>(body)), Encoding.UTF8);
        try
        {
            return await reader.ReadFormAsync();
        }
        catch (InvalidDataException)
        {
            throw NotAForm();
        }
    }

    private sealed class NoRoom : RateLimitLease
    {
        public override bool IsAcquired => false;

        public override IEnumerable<string> MetadataNames => [];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = null;
            return false;
        }
    }
}
