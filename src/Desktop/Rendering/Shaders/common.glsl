// Precedes every shader. Colours are lit as the screen shows them, and the picture's alpha channel holds how much a pixel glows.

layout(std140) uniform View {
    mat4 viewProjection;
    vec3 eye;
    float time;
    vec3 toSun;
    float wind;
    vec4 sunColor;
    vec4 shadeColor;
    vec4 fogColor;
    vec4 fogRange; // where fog starts and where it is whole; then how many pixels a length spans at a distance of one
    vec4 groundMap;
};

uniform sampler2D uGround;
uniform sampler2D uExtra;

#ifdef VERTEX
#define VARYING out
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec4 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aExtra;
layout(location = 5) in vec3 aStrand;
#else
#define VARYING in
layout(location = 0, index = 0) out vec4 oColor;

// A shader that blends declares this second output: how much of what is behind it hides.
#define BLENDS layout(location = 0, index = 1) out vec4 oCover;
#endif

vec2 onGround(vec3 point) { return point.xz * groundMap.xy + groundMap.zw; }

float sunlightAt(vec3 point) { return textureLod(uGround, onGround(point), 0.0).a; }

float fogAt(vec3 point) { return smoothstep(fogRange.x, fogRange.y, distance(point, eye)); }

// A strand thinner than a pixel breaks into dashes, as its pixels' centres miss it. It is drawn a pixel wide instead, and as
// faint as it is thin. Its corners are moved out across the view, to three quarters of a pixel from the centre line, where even
// a strand of three sides is a pixel across; a flattened one, seen edgewise, is so widened by the corners along its edges too.
// Corners that face the eye move less far across it than the outline, and stay inside. width: how far the corner stands out
// from the centre line in pixels, and how far the outline there is drawn out; their ratio is the share of the strand that a
// point covers (coverOf), worked out for each pixel, as the point of a blade narrows across a triangle that is wide at its
// other end.
vec3 widened(vec3 point, vec3 strand, out vec2 width) {
    vec3 toEye = eye - point;
    float near = inversesqrt(max(dot(toEye, toEye), 1e-8));
    toEye *= near;
    vec3 outward = strand - dot(strand, toEye) * toEye;
    float pixels = fogRange.z * near;
    float reach = sqrt(dot(strand, strand)) * pixels;
    float across = sqrt(dot(outward, outward)) * pixels;
    if (reach == 0.0) {
        width = vec2(0.0);
        return point;
    }

    width = vec2(reach, max(reach, 0.75));

    float widen = max(1.0, 0.75 / max(across, reach * 0.1));
    return point + outward * (widen - 1.0);
}

float coverOf(vec2 width) { return width.y > 0.0 ? min(1.0, width.x / width.y) : 1.0; }

// Gusts roll across the land, with a quicker flutter on top.
vec3 swayAt(vec3 point) {
    float gust = sin(time * 1.3 + point.x * 0.35 + point.z * 0.22);
    float flutter = sin(time * 2.9 + point.x * 1.3 - point.z * 1.1);
    return vec3(gust + flutter * 0.35, 0.0, gust * 0.4 - flutter * 0.3) * wind;
}

// Cool from the sky above, and warmer where the ground throws light back.
vec3 shadeOn(vec3 normal) { return shadeColor.rgb * mix(vec3(1.08, 0.92, 0.78), vec3(1.04), normal.y * 0.5 + 0.5); }

// The sun wraps a little way round into the shade.
vec3 lightOn(vec3 normal, float sunlight) {
    return mix(shadeOn(normal), sunColor.rgb * 1.06, smoothstep(-0.3, 0.85, dot(normal, toSun)) * sunlight);
}

// What depends on where it is seen from: the sky's light along its rim, and the sun's gleam.
vec3 lustre(vec3 color, vec3 normal, vec3 toEye, float sunlight, float gloss) {
    float rim = 1.0 - max(dot(normal, toEye), 0.0);
    float shine = smoothstep(0.93, 0.985, dot(normal, normalize(toSun + toEye))) * gloss * sunlight;
    return (color * 0.6 + 0.4) * fogColor.rgb * rim * rim * rim * (0.2 + 0.16 * normal.y) + sunColor.rgb * shine * 0.6;
}

vec3 lit(vec3 color, vec3 normal, vec3 toEye, float sunlight, float gloss) {
    return color * lightOn(normal, sunlight) + lustre(color, normal, toEye, sunlight, gloss);
}

float hash(vec2 cell) {
    vec3 bits = fract(cell.xyx * 0.1031);
    bits += dot(bits, bits.yzx + 33.33);
    return fract((bits.x + bits.y) * bits.z);
}

float smoothNoise(vec2 point) {
    vec2 cell = floor(point);
    vec2 t = smoothstep(0.0, 1.0, point - cell);
    return mix(mix(hash(cell), hash(cell + vec2(1, 0)), t.x), mix(hash(cell + vec2(0, 1)), hash(cell + 1.0), t.x), t.y);
}
