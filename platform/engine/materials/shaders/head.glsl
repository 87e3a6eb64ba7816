// Comes before every shader. Textures, `tint` and the result of shade() are premultiplied by alpha.

uniform mat4 objectToClip;
uniform mat4 objectToWorld;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec4 _Color = vec4(1.0);

uniform mat4 _World2Canvas;
uniform vec4 _ClipRect = vec4(-32767.0, -32767.0, 32767.0, 32767.0);
uniform vec2 _ClipSoftness;

uniform mat4 _WorldToMask;
uniform sampler2D _SoftMask;
uniform vec4 _SoftMaskRect;
uniform vec4 _SoftMaskUVRect = vec4(0.0, 0.0, 1.0, 1.0);
uniform vec4 _SoftMaskWeights = vec4(0.0, 0.0, 0.0, 1.0);

// A sliced or tiled soft mask stretches only its border: the inner rectangle and its texture region, as left, bottom,
// right, top; a tiled one repeats the middle this many times.
uniform vec4 _SoftMaskBorder;
uniform vec4 _SoftMaskBorderUVRect;
uniform vec4 _SoftMaskTileRepeat = vec4(1.0);

#if defined(SOFT_MASK) || defined(SOFT_MASK_SLICED) || defined(SOFT_MASK_TILED)
#define ANY_SOFT_MASK
#endif

#ifdef VERTEX
#define VARYING out
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec4 vertexColor;
layout(location = 2) in vec2 vertexUV;
layout(location = 3) in vec2 vertexUV2;
#else
#define VARYING in
#endif

VARYING vec4 tint;
VARYING vec2 uv;
VARYING vec2 uv2;
VARYING vec2 canvasPosition;
VARYING vec2 maskPosition;

vec4 premultiplied(vec4 color)
{
    return vec4(color.rgb * color.a, color.a);
}

float luminance(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}
