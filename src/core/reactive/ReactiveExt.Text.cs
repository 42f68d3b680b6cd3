/*
 * Binds streams to a label: each overload returns the subscription, and disposing that stops the
 * updates but leaves the last text standing. The overloads differ in how a number becomes text and
 * in when the culture is looked up.
 */
using System.Globalization;

namespace Pipfall.Core;

public static partial class ReactiveExt
{
    /// <summary>Shows each value on the label.</summary>
    public static IDisposable SubscribeToText(this IObservable<string?> source, Label text) =>
        source.Subscribe(value => text.Text = value ?? "");

    /// <summary>
    /// The culture is read once, when subscribing, and stays fixed for this subscription.
    /// </summary>
    public static IDisposable SubscribeToText(this IObservable<int> source, Label text) =>
        source.SubscribeToText(text, CultureInfo.CurrentCulture);

    /// <summary>
    /// The culture is read again for each value, so a change of culture shows from the next value
    /// on.
    /// </summary>
    public static IDisposable SubscribeToText(this IObservable<int> source, Label text, string format) =>
        source.Subscribe(value => text.Text = value.ToString(format, CultureInfo.CurrentCulture));

    public static IDisposable SubscribeToText(this IObservable<int> source, Label text, IFormatProvider provider) =>
        source.Subscribe(value => text.Text = value.ToString(provider));

    /// <summary>Unlike the other forms for numbers, this one does not follow the player's culture.</summary>
    public static IDisposable SubscribeToText(this IObservable<float> source, Label text) =>
        source.SubscribeToText(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Follows the current culture: 1.5 with the format "F1" reads "1,5" under German settings.
    /// </summary>
    public static IDisposable SubscribeToText(this IObservable<float> source, Label text, string format) =>
        source.Subscribe(value => text.Text = value.ToString(format, CultureInfo.CurrentCulture));

    public static IDisposable SubscribeToText(this IObservable<float> source, Label text, IFormatProvider provider) =>
        source.Subscribe(value => text.Text = value.ToString(provider));
}
