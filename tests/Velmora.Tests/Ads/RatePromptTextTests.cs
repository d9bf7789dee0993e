/*
 * Starts the localizer in English and in Russian and checks that the rating tip is translated text
 * with the amount filled in, neither the bare key nor the unfilled template.
 */
using Platform;
using Velmora.Rate;
using Velmora.Tests.Localization;

namespace Velmora.Tests.Ads;

public sealed class RatePromptTextTests : LocalizationScope
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void The_tip_names_the_worth_of_the_car_with_the_money_icon(SystemLanguage language)
    {
        DeviceLanguage.Override = language;
        Localizator.Start();

        var tip = RatePrompt.TipText();

        Assert.Contains("10000 <sprite index=0>", tip);
        Assert.DoesNotContain("{0}", tip);
        Assert.NotEqual(RatePrompt.TipKey, tip);
    }
}
