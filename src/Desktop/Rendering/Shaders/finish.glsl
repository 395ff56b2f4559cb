// The finished picture, pixel for pixel. uExtra holds the bloom.
// SMOOTHED softens the stairs along edges: where a pixel stands out from its corners, it is blended with the picture a little
// way along the edge, which is far cheaper for a software driver than drawing every pixel four times.

VARYING vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = aExtra;
    gl_Position = vec4(aPosition, 1.0);
}
#else
uniform vec4 uBloom;
uniform sampler2D uMain;

#ifdef SMOOTHED
const vec3 toLuma = vec3(0.299, 0.587, 0.114);

// How far along an edge the blend may reach, in pixels, and below which contrast nothing is done.
const float Reach = 6.0;
const float Faint = 0.05;

// Past the frame, a corner is read from the nearest pixel inside it: a texel fetched outside the picture is undefined.
float lumaAt(ivec2 at, ivec2 last) { return dot(texelFetch(uMain, clamp(at, ivec2(0), last), 0).rgb, toLuma); }

vec3 fetch(ivec2 at) {
    vec3 middle = texelFetch(uMain, at, 0).rgb;
    ivec2 last = textureSize(uMain, 0) - 1;
    float lumaM = dot(middle, toLuma);
    float lumaNW = lumaAt(at + ivec2(-1, 1), last);
    float lumaNE = lumaAt(at + ivec2(1, 1), last);
    float lumaSW = lumaAt(at + ivec2(-1, -1), last);
    float lumaSE = lumaAt(at + ivec2(1, -1), last);
    float lowest = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float highest = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
    if (highest - lowest < max(Faint, highest * 0.125)) return middle;

    // Along the edge, stretched so that its shorter component is one pixel: a shallow stair is blended over its whole tread.
    // North is +y, so for the gradient (east - west, north - south) the edge runs along (south - north, east - west).
    vec2 along = vec2(lumaSW + lumaSE - lumaNW - lumaNE, lumaNE + lumaSE - lumaNW - lumaSW);
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.03125, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -Reach, Reach);

    // The picture's texture is clamped at its edges (GpuTexture), so samples that reach past the frame read its outermost pixels.
    vec2 pixel = 1.0 / vec2(last + 1);
    vec2 point = (vec2(at) + 0.5) * pixel;

    along *= pixel;
    vec3 near = 0.5 * (textureLod(uMain, point - along / 6.0, 0.0).rgb + textureLod(uMain, point + along / 6.0, 0.0).rgb);
    vec3 before = textureLod(uMain, point - along * 0.5, 0.0).rgb;
    vec3 after = textureLod(uMain, point + along * 0.5, 0.0).rgb;

    // An edge that ends on both sides within reach belongs to something small, such as a glint in an eye: blended, it would
    // wear down to a pixel in a faint ring, so it is left as drawn.
    float ahead = dot(after, toLuma) - lumaM;
    float behind = dot(before, toLuma) - lumaM;
    if (ahead * behind > 0.0 && min(abs(ahead), abs(behind)) > (highest - lowest) * 0.5) return middle;

    vec3 far = near * 0.5 + 0.25 * (before + after);

    // The wider blend is kept unless it brings in a colour from beyond the edge.
    float lumaFar = dot(far, toLuma);
    return lumaFar < lowest || lumaFar > highest ? near : far;
}
#else
vec3 fetch(ivec2 at) { return texelFetch(uMain, at, 0).rgb; }
#endif

void main() {
    vec3 color = fetch(ivec2(gl_FragCoord.xy));
    color += texture(uExtra, vUv).rgb * uBloom.x * (1.25 - color * 0.6);
    vec2 outward = vUv - 0.5;
    float corner = dot(outward, outward);
    oColor = vec4(color * (1.0 - corner * corner * vec3(0.75, 0.65, 0.45)), 1.0);
}
#endif
