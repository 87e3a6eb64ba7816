#pragma shader PostEff/RapidBlurEffect
#pragma blend replace

// Pass 0 copies, pass 1 blurs vertically and pass 2 horizontally. The blur is a bell curve whose deviation is this many
// texels, cut off at two deviations.
uniform float _DownSampleValue = 1.0;

#ifdef FRAGMENT
const int maxReach = 32;

float bell(float x, float deviation)
{
    return exp(-0.5 * x * x / (deviation * deviation));
}

vec4 shade()
{
    vec2 texel = vec2(PASS == 2, PASS == 1) / vec2(textureSize(_MainTex, 0));
    float deviation = max(_DownSampleValue, 0.001);
    int reach = min(int(ceil(2.0 * deviation)), maxReach);
    vec4 sum = texture(_MainTex, uv);
    float total = 1.0;
    // Every texel within reach counts. The filtered texture gives two neighbours in one sample, taken between them
    // where their weights balance.
    for (int near = 1; near <= reach; near += 2)
    {
        float nearWeight = bell(float(near), deviation);
        float farWeight = near < reach ? bell(float(near + 1), deviation) : 0.0;
        float weight = nearWeight + farWeight;
        if (weight < 1e-4)
            break;
        float x = (float(near) * nearWeight + float(near + 1) * farWeight) / weight;
        sum += weight * (texture(_MainTex, uv + texel * x) + texture(_MainTex, uv - texel * x));
        total += 2.0 * weight;
    }
    return sum / total;
}
#endif
